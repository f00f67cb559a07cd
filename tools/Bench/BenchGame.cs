using System.Diagnostics;
using Crumple.Desktop;
using Crumple.Desktop.Windowing;
using Crumple.Players;
using Crumple.StandIns.Privacy;

namespace Crumple.Bench;

/// <summary>The real game on a data folder of its own, past its first questions, with a stopwatch on its frames.</summary>
internal sealed class BenchGame(Action? stored = null) : HeadlessRun(NewFolder(), options => Launch(options, stored))
{
    private const float Patience = 120;

    private List<FrameCost>? recording;

    /// <summary>Shows the frames that are recorded.</summary>
    public GameWindow? Window { get; init; }

    /// <summary>How many of the game's frames make one of its own when nothing is recorded.</summary>
    public int StepsPerFrame { get; set; } = 1;

    /// <summary>Runs between frames, off the stopwatch.</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>How far the press has closed on the vehicle in it, 0 to 1.</summary>
    public static float Travel => PressArmController.Instance.isBlocked ? 0 : PressArmController.Instance.currentMoveFactor;

    /// <summary>The menu of someone who has played a good while.</summary>
    public static BenchGame In(string scenery, int quality, GameWindow? window = null)
    {
        var game = new BenchGame(() =>
        {
            Preferences.SetInt("attemptsCounter", 1);
            Preferences.SetInt("cl", 33);
            Preferences.SetInt($"Unlocked_{scenery}", 1);
            Preferences.SetString("loadedScenarioName", scenery);
            Preferences.SetInt(QualityManager.HqEnabledData, quality);
        })
        { Window = window };
        game.Run(seconds: 5);
        return game;
    }

    public static void SkipFirstQuestions()
    {
        LanguagesPanel.ChoosedLanguageOnLaunch = true;
        ConsentDecisions.DecideAll(granted: false);
    }

    public static void Queue(string vehicle) =>
        VehicleShapesController.Instance.AddVehicleToForceQueue(VehicleShapesController.Instance.GetVehicleByName(vehicle)!);

    public void PlayUntil(Func<bool> condition) =>
        Require(new SensiblePlayer(this) { Shops = false }.TryPlayUntil(condition, Patience));

    public void RunUntil(Func<bool> condition) => Require(TryRunUntil(condition, Patience));

    /// <summary>Plays until a vehicle stands in the press.</summary>
    public void PlayTo(string vehicle) =>
        PlayUntil(() => VehicleShapesController.Instance.CurrentVehicleParams?.dataName == vehicle && Travel > 0);

    public List<FrameCost> Record(Action play)
    {
        var frames = recording = [];
        play();
        recording = null;
        return frames;
    }

    public override void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke();
            if (recording is null)
            {
                base.Step(StepsPerFrame);
            }
            else
            {
                recording.Add(TimeFrame());
            }
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private static string NewFolder() => Directory.CreateTempSubdirectory("crumple-bench-").FullName;

    private static Runtime Launch(RuntimeOptions options, Action? stored) =>
        Composition.Launch(options, SkipFirstQuestions + stored);

    private static void Require(bool gotThere)
    {
        if (!gotThere)
        {
            throw new InvalidOperationException($"The game is stuck on {BoardManager.Instance.CurrentBoard}.");
        }
    }

    private FrameCost TimeFrame()
    {
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        base.Step();
        var game = Stopwatch.GetElapsedTime(start);
        for (var i = 0; i < Doubling.Times; i++)
        {
            Window?.Present();
        }

        return new(
            game.TotalMilliseconds,
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            GC.GetTotalAllocatedBytes(precise: true) - allocated,
            Window?.Renderer.DrawCalls ?? 0);
    }
}
