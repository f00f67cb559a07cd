namespace Crumple.Game.Progression;

/// <summary>The level number, how many vehicles the level brings and how many of them are done.</summary>
public sealed class LevelManager : SceneSingleton<LevelManager>
{
    public const string MainScene = "Main";

    private const string LevelKey = "cl";
    private const int HighestLevel = 1_000_000;

    public required LevelProgressbar progressbar;

    /// <summary>This scene's level, once its end is stored: the preferences then name the level that comes next.</summary>
    private int? endedLevel;

    public int crushedCars { get; private set; }

    public int targetLevelCars { get; private set; }

    /// <summary>The fill of the level's bar, which never moves back.</summary>
    public float currentProgressbarFactor { get; private set; }

    public int CurrentLevel
    {
        get => endedLevel ?? StoredNumber.Read(LevelKey, 1, least: 1, most: HighestLevel);
        set => Preferences.SetInt(LevelKey, value);
    }

    public int GetCarsCountForCurrentLevel(bool useRandom, bool ignoreSafe)
    {
        if (!ignoreSafe && NewUnlockedObjectManager.Instance.CanShowSafe())
        {
            return 1;
        }

        return CurrentLevel < 4 ? 2 : CurrentLevel / 5 + 3 + (useRandom ? Chance.Range(-1, 1) : 0);
    }

    public void MarkCarAsDone()
    {
        crushedCars++;
        ShowCount();
    }

    public bool AnyCarLeft() => crushedCars < targetLevelCars;

    /// <param name="compactorFactor">How far the press has got with the present vehicle, 0 to 1.</param>
    public void SetCurrentCompactorFactor(float compactorFactor)
    {
        var progress = (crushedCars + compactorFactor) / targetLevelCars;
        if (progress > currentProgressbarFactor)
        {
            ShowProgress(progress);
        }
    }

    /// <summary>
    /// Stores that the next launch or load starts the next level, while this scene goes on showing its own. Stored in the
    /// same change as the level's payment, a save holds both or neither.
    /// </summary>
    public void EndLevel()
    {
        if (endedLevel is null)
        {
            var level = CurrentLevel;
            CurrentLevel = level + 1;
            endedLevel = level;
        }
    }

    public void LoadNextLevel()
    {
        EndLevel();
        RestartLevel();
    }

    public void RestartLevel() => Scenes.Load(MainScene);

    protected override void OnStart() => GameManager.Instance.OnGameplayStart += GameStarted;

    private void GameStarted()
    {
        targetLevelCars = GetCarsCountForCurrentLevel(useRandom: true, ignoreSafe: false);
        crushedCars = 0;
        ShowProgress(0);
        ShowCount();
    }

    private void ShowProgress(float progress)
    {
        currentProgressbarFactor = progress;
        progressbar.SetFillAmount(progress);
    }

    private void ShowCount() => progressbar.SetRemainedCars(Math.Min(crushedCars + 1, targetLevelCars), targetLevelCars);
}
