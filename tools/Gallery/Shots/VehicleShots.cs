/*
 * Makes one wide picture per vehicle, with three copies side by side at shares 0, 0.5 and 1 of the
 * crush. Crushed poses each copy directly, without running the game: it sets the blend shapes,
 * then hides the parts and cubes that would be gone by then.
 */
using Crumple.Content.Vehicles;
using Crumple.Game.Gameplay;

namespace Crumple.Gallery.Shots;

/// <summary>Every vehicle whole, half crushed and as a bale. The contact sheet is docs/vehicles.png.</summary>
internal sealed class VehicleShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
        from name in Names
        select Shot.OfScene($"vehicle-{name}", () => [Studio.FullScreen(Row(name))]) with { Size = (720, 240) };

    /// <summary>
    /// VehicleCardShots takes its list from here too.
    /// </summary>
    internal static IEnumerable<string> Names =>
        VehicleCatalogue.Entries().Concat(VehicleCatalogue.Specials()).Select(entry => entry.templateName);

    private static Snapshot Row(string name) => new(Screen.Width, Screen.Height, () => new Node("Row")
    {
        Crushed(name, 0).At(-3.5f, 0, 0),
        Crushed(name, 0.5f).At(1.25f, 0, 0),
        Crushed(name, 1).At(4.75f, 0, 0),
    })
    {
        Viewpoint = (new(0, 12, -40), new(0, 1.25f, 0)),
        FieldOfView = 5.9f,
    };

    private static Node Crushed(string name, float share)
    {
        var root = VehicleCatalogue.Build(name);
        var vehicle = root.Require<VehicleShapes>();
        vehicle.InitBlendShapes();
        vehicle.SetBlendShapes(share);
        // Triggers count from 0 to 100 and share from 0 to 1: at 0.5, parts with a trigger below
        // 50 are hidden. At 0 a trigger of 0 still stays.
        foreach (var part in root.GetAllInChildren<VehiclePart>().Where(part => part.detachTriggerStart < share * 100))
        {
            (part is ParticlesPartAnimation ? part.Node.Parent! : part.Node).SetActive(false);
        }

        // Plates 0 and 1 bound the cubes in x and plate 2 from above; a cube outside them is
        // hidden, and at share 1 all are.
        var (left, right, top) = (Plate(0).X, Plate(1).X, Plate(2).Y);
        foreach (var cube in root.GetInChildren<VoxelPartDetach>()?.Node.Children ?? [])
        {
            cube.SetActive(share < 1 && cube.Position.X > left && cube.Position.X < right && cube.Position.Y < top);
        }

        return root.Turned(0, 28, 0);

        // Goes in a straight line from the start of the side's first shape to the end of its last.
        Vector3 Plate(int side) =>
            Vector3.Lerp(vehicle.BlendShapes[side].mainBlendShapes[0].StartPos,
                vehicle.BlendShapes[side].mainBlendShapes[^1].EndPos, share);
    }
}
