namespace Crumple.Game.Gameplay;

/// <summary>Opens the result page in a scenery that has no truck to do it.</summary>
public sealed class FakeSceneTruck : Component
{
    private const float ResultPageDelay = 2.5f;

    public void HandleGameplayStop() => StartRoutine(OpenPageAfterDelay());

    protected override void OnStart() => GameManager.Optional?.OnGameplayStop += HandleGameplayStop;

    protected override void OnDestroy() => GameManager.Optional?.OnGameplayStop -= HandleGameplayStop;

    private static IEnumerator<Wait> OpenPageAfterDelay()
    {
        yield return Wait.Seconds(ResultPageDelay);
        ResultPageController.Instance.ShowResultPage();
    }
}
