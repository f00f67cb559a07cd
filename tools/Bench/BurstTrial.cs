using Crumple.Content.Sceneries;
using Crumple.Content.Vehicles;

namespace Crumple.Bench;

/// <summary>
/// The most work that physics can be given: the vehicle with the most cubes bursts among all the parts that may lie loose.
/// </summary>
internal static class BurstTrial
{
    private const float SettlingSeconds = 3;

    /// <summary>
    /// A burst's longest frames are spent in the solver, at the moment the cubes strike, and so are most of its others; a
    /// handful of them are held up by a compilation or a collection, or by another program. Timed from inside, the solver
    /// took nine tenths of a run's frames (8.4 s of 9.3) and of their longest hundredth (259 ms of 288), and the longest of
    /// all, 12.7 ms, held a collection of 10.2. The frames of a few of them, or the longest steps of a pile, are set by those
    /// and not by the work, so each run is judged by its time in all of its frames against that of the pile's steps taken
    /// between them, and the figure is the median of a few runs.
    /// </summary>
    private const int Runs = 3;

    /// <summary>
    /// About halfway between what a run read at a load of 26 (9.24, its runs from 9.06 to 9.34) and what it read with the
    /// game's physics stepped twice (16.49, from 16.41 to 16.58): the solver is nine tenths of a frame. Runs half an hour
    /// later, at loads of 42 and 17, read 9.09 and 9.11. On a second machine, with another maker's processor, three runs in
    /// a row read 9.17, 9.08 and 9.06 (their runs from 8.74 to 9.23), and with the physics stepped twice 17.14 and 17.6.
    /// </summary>
    private const double BurstFloors = 12.5;

    private static IEnumerable<string> Vehicles => VehicleCatalogue.Entries().Select(entry => entry.templateName);

    public static IEnumerable<Figure> Run()
    {
        var (vehicle, cubes) = Vehicles
            .Select(name => (name, Cubes: CubesOf(name)))
            .MaxBy(each => each.Cubes);
        var runs = Enumerable.Range(0, Runs)
            .Select(_ => SceneryCatalogue.Names.Select(scenery => Burst(scenery, vehicle)).ToList())
            .ToList();
        var frames = runs.SelectMany(run => run.SelectMany(burst => burst.Frames))
            .Select(frame => frame.GameMilliseconds)
            .ToList();
        return
        [
            Figure.Over(
                "game and physics in a burst, mean frame",
                [.. runs.Select(Average)],
                BurstFloors,
                "ms",
                "physics alone, mean step",
                "runs",
                $"{cubes} cubes, {VehiclePartLimitCounter.PartsLimitCount} parts; " +
                $"frames: median {frames.Median():F1}, 99th percentile {frames.Percentile(99):F1}, longest {frames.Max():F1}"),
        ];
    }

    /// <summary>A run's frames in every scenery, and the pile's steps among them.</summary>
    private static (double Frame, double Step) Average(List<(List<FrameCost> Frames, List<double> Steps)> run) => (
        run.SelectMany(burst => burst.Frames).Average(frame => frame.GameMilliseconds),
        run.SelectMany(burst => burst.Steps).Average());

    /// <summary>From the plates' first move until the cubes have come down.</summary>
    /// <returns>The game's frames, and between them steps of the same bodies by the solver alone.</returns>
    private static (List<FrameCost> Frames, List<double> Steps) Burst(string scenery, string vehicle)
    {
        using var game = BenchGame.In(scenery, Quality.High);
        if (Doubling.IsOn)
        {
            SecondPhysicsStep.Join();
        }

        var loose = new List<VehiclePart>();
        var spares = new Queue<VehiclePart>(Enumerable.Repeat(Vehicles, 2).SelectMany(names => names).SelectMany(PartsOf));
        BenchGame.Queue(vehicle);
        game.PlayUntil(() => VehicleShapesController.Instance.CurrentVehicleParams?.dataName == vehicle);

        // One a frame, as a crush sheds them, and another for each that the game clears away.
        game.BeforeFrame = () =>
        {
            loose.RemoveAll(part => !part.Exists());
            if (loose.Count < VehiclePartLimitCounter.PartsLimitCount)
            {
                loose.Add(Throw(spares.Dequeue()));
            }
        };
        game.RunUntil(() => loose.Count == VehiclePartLimitCounter.PartsLimitCount);
        game.PlayTo(vehicle);

        // The cubes are held still until the press bursts them.
        var cubes = Scenes.Find<VoxelPartDetach>()!.Node.GetAllInChildren<Body>(includeInactive: true);
        using var pile = new LoosePile(LoosePile.Of(Scenes.FindAll<Body>().Where(body => !body.IsKinematic).Concat(cubes)));
        var (throwing, steps) = (game.BeforeFrame, new List<double>());
        game.BeforeFrame = () =>
        {
            throwing();
            steps.Add(pile.Step());
        };
        var frames = game.Record(() =>
        {
            game.PlayUntil(() => PressArmController.Instance.isBlocked);
            game.Run(SettlingSeconds);
        });
        return (frames, steps);
    }

    private static int CubesOf(string vehicle) =>
        VehicleCatalogue.Build(vehicle).GetInChildren<VoxelPartDetach>(includeInactive: true)?.Node.Children.Count ?? 0;

    private static IEnumerable<VehiclePart> PartsOf(string vehicle) =>
        VehicleCatalogue.Build(vehicle).GetAllInChildren<VehiclePartDetachAnimation>(includeInactive: true);

    private static VehiclePart Throw(VehiclePart part)
    {
        (part.timeToDestroy, part.relatedDetachParts, part.missionEvents) = (0, [], []);
        Scenes.Spawn(part.Node);
        part.DetachPart();
        return part;
    }
}
