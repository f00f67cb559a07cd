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
    /// The ratio measured when the floor came to be the pile's 95th percentile (10.1), with 0.3 times as much again of room.
    /// The physics is about half of the worst frames, so physics that costs twice as much makes them some 1.5 times as long,
    /// and misses.
    /// </summary>
    private const double BurstFloors = 13;

    /// <summary>
    /// Of the pile's steps. A step of the pile is short, so that the few longest are those that something else held up.
    /// </summary>
    private const int FloorPercentile = 95;

    private static IEnumerable<string> Vehicles => VehicleCatalogue.Entries().Select(entry => entry.templateName);

    public static IEnumerable<Figure> Run()
    {
        var (vehicle, cubes) = Vehicles
            .Select(name => (name, Cubes: CubesOf(name)))
            .MaxBy(each => each.Cubes);
        var bursts = SceneryCatalogue.Names.Select(scenery => Burst(scenery, vehicle)).ToList();
        var frames = bursts.SelectMany(burst => burst.Frames).Select(frame => frame.GameMilliseconds).ToList();
        var steps = bursts.SelectMany(burst => burst.Steps).ToList();
        return
        [
            Figure.Over(
                "game and physics in a burst, 99th percentile",
                frames.Percentile(99),
                steps.Percentile(FloorPercentile),
                BurstFloors,
                "ms",
                $"physics alone, {FloorPercentile}th percentile",
                $"{cubes} cubes, {VehiclePartLimitCounter.PartsLimitCount} parts; " +
                $"median {frames.Median():F1}, longest {frames.Max():F1}"),
        ];
    }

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
