using Crumple.Content.Sceneries;
using Crumple.Content.Vehicles;

namespace Crumple.Bench;

/// <summary>The most work that physics can be given: the vehicle with the most cubes bursts among all the parts that may lie loose.</summary>
internal static class BurstTrial
{
    private const float SettlingSeconds = 3;

    private static IEnumerable<string> Vehicles => VehicleCatalogue.Entries().Select(entry => entry.templateName);

    public static IEnumerable<Figure> Run()
    {
        var (vehicle, cubes) = Vehicles
            .Select(name => (name, Cubes: VehicleCatalogue.Build(name).GetInChildren<VoxelPartDetach>(includeInactive: true)?.Node.Children.Count ?? 0))
            .MaxBy(each => each.Cubes);
        var frames = SceneryCatalogue.Names.SelectMany(scenery => Burst(scenery, vehicle)).Select(frame => frame.GameMilliseconds).ToList();
        return
        [
            new("game and physics in a burst, 99th percentile", frames.Percentile(99), 4, "ms",
                $"{cubes} cubes, {VehiclePartLimitCounter.PartsLimitCount} parts; median {frames.Median():F1}, longest {frames.Max():F1}"),
        ];
    }

    /// <summary>From the plates' first move until the cubes have come down.</summary>
    private static List<FrameCost> Burst(string scenery, string vehicle)
    {
        using var game = BenchGame.In(scenery, Quality.High);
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
        return game.Record(() =>
        {
            game.PlayUntil(() => PressArmController.Instance.isBlocked);
            game.Run(SettlingSeconds);
        });
    }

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
