using System.Diagnostics;
using Crumple.Content.Sceneries;
using Crumple.Desktop.Windowing;
using Crumple.Players;

namespace Crumple.Bench;

/// <summary>A new player plays 200 levels: how fast the first twenty go, and what the rest leave behind.</summary>
internal static class CareerTrial
{
    private const int EarlyLevel = 20;
    private const int LateLevel = 200;
    private const int LevelsPerPicture = 4;

    /// <summary>The later levels bring thousands of vehicles. Long frames get through them in time, and leak no less.</summary>
    private const float HurriedFrame = 0.1f;

    /// <summary>A pile about as large as the loose parts of a level, and stepped often enough for a steady median.</summary>
    private const int PileBodies = 48, FramesPerStep = 8;

    /// <summary>
    /// About halfway between what runs read, at a load of 15 to 30 (0.74 and 0.8, their levels from 0.55 to 0.93), and what
    /// they read when each frame was played twice (1.48, from 1.28 to 1.61). Runs half an hour later read 0.67 and 0.73. On
    /// a second machine three runs in a row read 0.65, 0.74 and 0.65 (the middle half of their levels from 0.5 to 0.85), and
    /// with each frame played twice 1.42.
    /// </summary>
    private const double EarlyLevelFloors = 1.15;

    /// <summary>Longer than the graphics device keeps anything that is out of use.</summary>
    private const int RestingSeconds = 70;

    public static IEnumerable<Figure> Run(GameWindow window)
    {
        using var game = new BenchGame();
        var career = new Career(game);
        yield return EarlyLevels(game, career);

        var early = TakeStock(game, window);
        game.FrameTime = HurriedFrame;
        while (career.PlayLevel().Level is < LateLevel and var level)
        {
            if (level % LevelsPerPicture == 0)
            {
                window.Present();
            }
        }

        var late = TakeStock(game, window);
        yield return Figure.Growth("managed heap", early.Megabytes, late.Megabytes, "MB");
        yield return Figure.Growth("graphics objects", early.GraphicsObjects, late.GraphicsObjects);
        yield return Figure.Growth("event subscribers", early.Subscribers, late.Subscribers);
    }

    /// <summary>
    /// A frame of headless play, against a step of a pile that the solver alone drops again and again: work of the same
    /// kind, taken between the frames, so that a load that comes and goes meets both. Each level is a sample: its frames'
    /// average against the median of the steps taken among them.
    /// </summary>
    private static Figure EarlyLevels(BenchGame game, Career career)
    {
        using var pile = new LoosePile([.. Enumerable.Repeat((new Vector3(0.6f, 0.4f, 0.8f), 40f), PileBodies)]);
        var (frames, steps, offClock) = (0, new List<double>(), 0.0);
        game.BeforeFrame = () =>
        {
            var start = Stopwatch.GetTimestamp();
            if (frames++ % FramesPerStep == 0)
            {
                steps.Add(pile.Step());
            }

            offClock += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        };

        game.StepsPerFrame = Doubling.Times;
        var levels = new List<(double Frame, double Step)>();
        var play = 0.0;
        for (var level = 0; level < EarlyLevel;)
        {
            var (watch, framesBefore, stepsBefore, offClockBefore) = (Stopwatch.StartNew(), frames, steps.Count, offClock);
            level = career.PlayLevel().Level;
            var levelPlay = watch.Elapsed.TotalMilliseconds - (offClock - offClockBefore);
            play += levelPlay;
            if (frames > framesBefore && steps.Count > stepsBefore)
            {
                levels.Add((levelPlay / (frames - framesBefore), steps[stepsBefore..].Median()));
            }
        }

        (game.BeforeFrame, game.StepsPerFrame) = (null, 1);
        return Figure.Over(
            "headless play, levels 1 to 20, a frame",
            levels,
            EarlyLevelFloors,
            "ms",
            "a pile step",
            "levels",
            $"{Time.RealSeconds * 1000 / play:F0} times real time");
    }

    /// <summary>
    /// Always in the menu, with the first scenery and the first vehicle, so that only what has piled up differs.
    /// </summary>
    private static (double Megabytes, int GraphicsObjects, int Subscribers) TakeStock(BenchGame game, GameWindow window)
    {
        game.FrameTime = 1f / Application.HighestFrameRate;
        game.PlayUntil(() => BoardManager.Instance.CurrentBoard == Board.playMenu);
        var playersScenery = ScenarioManager.Instance.loadedScenarioName;
        MoveTo(SceneryCatalogue.Names.First());
        VehicleShapesController.Instance.ForceLoadNewVehicle(VehicleShapesController.Instance.Vehicles[0]);
        for (var second = 0; second < RestingSeconds; second += 4)
        {
            game.Run(seconds: 4);
            window.Present();
        }

        var subscribers = Subscribers.Count();
        var stock = (GC.GetTotalMemory(forceFullCollection: true) / 1e6, window.Renderer.DeviceObjects, subscribers);
        MoveTo(playersScenery);
        return stock;

        void MoveTo(string scenery)
        {
            ScenarioManager.Instance.loadedScenarioName = scenery;
            GameManager.Instance.RestartLevelWithoutInterstitial();
            game.Run(seconds: 1);
        }
    }
}
