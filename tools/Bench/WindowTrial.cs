using System.Diagnostics;
using Crumple.Content.Sceneries;
using Crumple.Content.Vehicles;
using Crumple.Desktop.Windowing;

namespace Crumple.Bench;

/// <summary>Visits every scenery in the window, in both qualities. Each figure is that of the scenery that does worst.</summary>
internal static class WindowTrial
{
    private const int MenuFrames = 15;

    /// <summary>Enough for a median that one reload held up by another program does not move.</summary>
    private const int Reloads = 9;
    private const int CrushFrames = 61;
    private const float MidCrush = 0.55f;

    /// <summary>
    /// Each is the worst ratio measured, with less than half as much again of room, so that a frame or a reload that takes
    /// twice as long misses: of six runs for the frames (1.69 and 1.54), which runs an hour later, with each frame against
    /// the reference drawn before it, bore out (1.57 to 1.63 and 1.42 to 1.45; frames drawn twice read 3.14 and 2.84); and
    /// of runs for the reloads once their floor held a full collection (1.87 to 2.01, their reloads from 1.81 to 2.35),
    /// which a reload done twice took to 3.55, and which runs half an hour later bore out (2.0 and 2.16). On a second
    /// machine three runs in a row read 1.6 to 1.61 and 1.43 to 1.44 for the frames, 3.2 and 2.86 drawn twice, and 1.72 to
    /// 1.88 for the reloads, 3.7 done twice.
    /// </summary>
    private const double LowQualityFloors = 2.5, HighQualityFloors = 2.3, ReloadFloors = 2.6;

    public static IEnumerable<Figure> Run(GameWindow window)
    {
        var vehicle = VehicleCatalogue.Entries().Select(entry => entry.templateName).MaxBy(MorphingTriangles)!;
        using var reference = new ReferenceScene();
        var high = SceneryCatalogue.Names.Select(scenery => Visit(window, reference, scenery, vehicle, Quality.High)).ToList();
        var low = SceneryCatalogue.Names.Select(scenery => Visit(window, reference, scenery, vehicle, Quality.Low)).ToList();
        BrowseGarage(window);

        List<Stay> all = [.. high, .. low];
        return
        [
            WorstOver("whole frame mid-crush, low quality, median", LowQualityFloors, "reference scene", "frames", low, Crush),
            WorstOver(
                "whole frame mid-crush, high quality, median", HighQualityFloors, "reference scene", "frames", high, Crush),
            Worst("draw calls mid-crush, most", 150, "", all, stay => stay.Crush.Max(frame => frame.DrawCalls)),
            Worst("allocation in a frame of the menu, median", 0, "bytes", all, stay => Bytes(stay.Menu)),
            Worst("allocation in a frame mid-crush, median", 0, "bytes", all, stay => Bytes(stay.Crush)),
            WorstOver(
                "reload of \"Main\" and its scenery, median",
                ReloadFloors,
                "fixed loading work and a full collection",
                "reloads",
                all,
                stay => stay.Reloads),
            new(
                "resident memory in the window, peak",
                Process.GetCurrentProcess().PeakWorkingSet64 / 1e6,
                400,
                "MB",
                "all sceneries and the garage"),
        ];
    }

    /// <summary>Each frame against the reference scene drawn just before it.</summary>
    private static (double, double)[] Crush(Stay stay) =>
        [.. stay.Crush.Select(frame => frame.Milliseconds).Zip(stay.References)];

    private static int MorphingTriangles(string vehicle) =>
        VehicleCatalogue.Build(vehicle)
            .GetAllInChildren<MorphRenderer>(includeInactive: true)
            .Sum(renderer => renderer.Mesh.TriangleCount);

    private static double Bytes(List<FrameCost> frames) => frames.Select(frame => (double)frame.Bytes).Median();

    private static Figure Worst(string name, double target, string unit, List<Stay> stays, Func<Stay, double> measure)
    {
        var (worst, best) = (stays.MaxBy(measure)!, stays.Min(measure));
        return new(name, measure(worst), target, unit, OfWorst(worst, measure, best));
    }

    /// <summary>
    /// Each scenery's times against floors of their own, each measured beside its time so that a passing load meets both.
    /// </summary>
    private static Figure WorstOver(
        string name,
        double target,
        string floorName,
        string samplesName,
        List<Stay> stays,
        Func<Stay, IReadOnlyCollection<(double Time, double Floor)>> measure)
    {
        double Ratio(Stay stay) => measure(stay).Select(sample => sample.Time / sample.Floor).Median();
        var (worst, best) = (stays.MaxBy(Ratio)!, stays.Min(Ratio));
        return Figure.Over(name, measure(worst), target, "ms", floorName, samplesName, OfWorst(worst, Ratio, best));
    }

    private static string OfWorst(Stay worst, Func<Stay, double> measure, double best) =>
        measure(worst) > best ? $"{worst.Scenery}; the best {best:0.##}" : "";

    private static Stay Visit(GameWindow window, ReferenceScene reference, string scenery, string vehicle, int quality)
    {
        using var game = BenchGame.In(scenery, quality, window);
        var menu = game.Record(() => game.Step(MenuFrames));

        // The second vehicle of the level, so that a wreck and its debris lie around.
        BenchGame.Queue(vehicle);
        game.PlayUntil(() => LevelManager.Instance.crushedCars > 0);
        game.PlayTo(vehicle);
        game.PlayUntil(() => BenchGame.Travel > MidCrush);
        var lastFrame = Time.FrameCount + CrushFrames;
        var references = new List<double>();
        game.BeforeFrame = () => references.Add(reference.Milliseconds(window));
        var crush = game.Record(() => game.PlayUntil(() => Time.FrameCount >= lastFrame));
        game.BeforeFrame = null;
        return new(scenery, menu, crush, references, [.. Enumerable.Range(0, Reloads).Select(_ => Reload(game))]);
    }

    /// <returns>
    /// The game's work in all the frames until the scenery stands and a vehicle is on its way; and then, as its floor, how
    /// long work of the same kind takes the libraries alone.
    /// </returns>
    private static (double Milliseconds, double Floor) Reload(BenchGame game)
    {
        var reload = Enumerable.Range(0, Doubling.Times).Sum(_ =>
        {
            LoadingWork.CollectGarbage();
            GameManager.Instance.RestartLevelWithoutInterstitial();
            return game.Record(() =>
            {
                game.Step();
                game.RunUntil(() => ScenarioManager.IsScenarioLoaded && VehicleShapesController.Instance.IsVehicleLoaded);
            }).Sum(frame => frame.GameMilliseconds);
        });

        return (reload, LoadingWork.Milliseconds());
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

    /// <param name="References">The reference scene, drawn before each frame mid-crush.</param>
    /// <param name="Reloads">Each with its floor.</param>
    private sealed record Stay(
        string Scenery,
        List<FrameCost> Menu,
        List<FrameCost> Crush,
        List<double> References,
        (double Milliseconds, double Floor)[] Reloads);
}
