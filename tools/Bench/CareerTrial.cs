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

    /// <summary>Longer than the graphics device keeps anything that is out of use.</summary>
    private const int RestingSeconds = 70;

    public static IEnumerable<Figure> Run(GameWindow window)
    {
        using var game = new BenchGame();
        var career = new Career(game);
        var watch = Stopwatch.StartNew();
        while (career.PlayLevel().Level < EarlyLevel)
        {
        }

        yield return new("headless play, levels 1 to 20", Time.RealSeconds / watch.Elapsed.TotalSeconds, 30, "times",
            $"{Time.RealSeconds:F0} s of play in {watch.Elapsed.TotalSeconds:F1} s")
        { AtLeast = true };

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

    /// <summary>Always in the menu, with the first scenery and the first vehicle, so that only what has piled up differs.</summary>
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
