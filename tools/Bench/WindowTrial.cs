using System.Diagnostics;
using Crumple.Content.Sceneries;
using Crumple.Content.Vehicles;
using Crumple.Desktop.Windowing;

namespace Crumple.Bench;

/// <summary>Visits every scenery in the window, in both qualities. Each figure is that of the scenery that does worst.</summary>
internal static class WindowTrial
{
    private const int MenuFrames = 15;
    private const int Reloads = 3;
    private const int CrushFrames = 61;
    private const float MidCrush = 0.55f;

    public static IEnumerable<Figure> Run(GameWindow window)
    {
        var vehicle = VehicleCatalogue.Entries().Select(entry => entry.templateName).MaxBy(MorphingTriangles)!;
        var high = SceneryCatalogue.Names.Select(scenery => Visit(window, scenery, vehicle, Quality.High)).ToList();
        var low = SceneryCatalogue.Names.Select(scenery => Visit(window, scenery, vehicle, Quality.Low)).ToList();
        BrowseGarage(window);

        List<Stay> all = [.. high, .. low];
        return
        [
            Worst("whole frame mid-crush, low quality, median", 18, "ms", low, stay => stay.Crush.Select(frame => frame.Milliseconds).Median()),
            Worst("whole frame mid-crush, high quality, median", 40, "ms", high, stay => stay.Crush.Select(frame => frame.Milliseconds).Median()),
            Worst("draw calls mid-crush, most", 150, "", all, stay => stay.Crush.Max(frame => frame.DrawCalls)),
            Worst("allocation in a frame of the menu, median", 0, "bytes", all, stay => stay.Menu.Select(frame => (double)frame.Bytes).Median()),
            Worst("allocation in a frame mid-crush, median", 0, "bytes", all, stay => stay.Crush.Select(frame => (double)frame.Bytes).Median()),
            Worst("reload of \"Main\" and its scenery, median", 100, "ms", all, stay => stay.Reloads.Median()),
            new("resident memory in the window, peak", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, 400, "MB", "all sceneries and the garage"),
        ];
    }

    private static int MorphingTriangles(string vehicle) =>
        VehicleCatalogue.Build(vehicle).GetAllInChildren<MorphRenderer>(includeInactive: true).Sum(renderer => renderer.Mesh.TriangleCount);

    private static Figure Worst(string name, double target, string unit, List<Stay> stays, Func<Stay, double> measure)
    {
        var (worst, best) = (stays.MaxBy(measure)!, stays.Min(measure));
        return new(name, measure(worst), target, unit, measure(worst) > best ? $"{worst.Scenery}; the best {best:0.#}" : "");
    }

    private static Stay Visit(GameWindow window, string scenery, string vehicle, int quality)
    {
        using var game = BenchGame.In(scenery, quality, window);
        var menu = game.Record(() => game.Step(MenuFrames));

        // The second vehicle of the level, so that a wreck and its debris lie around.
        BenchGame.Queue(vehicle);
        game.PlayUntil(() => LevelManager.Instance.crushedCars > 0);
        game.PlayTo(vehicle);
        game.PlayUntil(() => BenchGame.Travel > MidCrush);
        var lastFrame = Time.FrameCount + CrushFrames;
        var crush = game.Record(() => game.PlayUntil(() => Time.FrameCount >= lastFrame));
        return new(scenery, menu, crush, [.. Enumerable.Range(0, Reloads).Select(_ => Reload(game))]);
    }

    /// <returns>The game's work in all the frames until the scenery stands and a vehicle is on its way.</returns>
    private static double Reload(BenchGame game)
    {
        GameManager.Instance.RestartLevelWithoutInterstitial();
        return game.Record(() =>
        {
            game.Step();
            game.RunUntil(() => ScenarioManager.IsScenarioLoaded && VehicleShapesController.Instance.IsVehicleLoaded);
        }).Sum(frame => frame.GameMilliseconds);
    }

    private static void BrowseGarage(GameWindow window)
    {
        using var game = BenchGame.In(SceneryCatalogue.Names.First(), Quality.High, window);
        foreach (var vehicle in VehicleShapesController.Instance.Vehicles)
        {
            VehicleStorePanel.Open(vehicle);
            game.Run(seconds: 1);
            game.Record(() => game.Step(2));
        }
    }

    private sealed record Stay(string Scenery, List<FrameCost> Menu, List<FrameCost> Crush, double[] Reloads);
}
