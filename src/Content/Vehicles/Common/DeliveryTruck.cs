/*
 * Builds a box lorry from hulls, painted patches and loose pieces. Design hands Draw to
 * MetalDesign as a delegate, and Draw fills a Coachwork, the form from which CrumpleModel makes
 * meshes. X runs from tail to nose, Y up and Z across, negative on the near side. The body must be
 * the first hull, because CrumpleModel gives wheel-arch lines to the body alone.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A flat-faced lorry with a tall box, which sheds its parcels.</summary>
internal static class DeliveryTruck
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("DeliveryTruck", Draw, Paints.Orange, Paints.Blue, Paints.Red, Paints.Green) { Hardness = 0.05f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-2.1f, 2.1f), (0.34f, 1.24f), 0.92f) { Radius = 0.12f, Taper = (0, 0.04f), Lean = 0 });
        body.Patch(Face.Sides, (-2.1f, 0.42f), (0.34f, 1.24f), Plastic).Patch(Face.Sides, (-2.1f, 0.42f), (1.02f, 1.1f), Hazard);
        var cab = car.Add(new Hull((0.62f, 2.1f), (1.1f, 2.1f), 0.9f)
        {
            Roof = (0.62f, 1.86f),
            Radius = 0.2f,
            Taper = (0, 0.04f),
        });
        var box = car.Add(new Hull((-2.12f, 0.54f), (1.14f, 2.66f), 0.97f)
        {
            Coat = White,
            Radius = 0.08f,
            Taper = (0, 0),
            Lean = 0,
            Camber = 0.01f,
        });
        box.Band(1.14f, 1.36f, Paint).Band(2.52f, 2.66f, Paint);
        car.Windows(cab, (1.38f, 1.9f), (0.86f, 1.9f));
        car.Screens(cab, (1.36f, 1.92f), Face.Front);
        car.Doors(body, (-0.05f, 0.78f), (0.46f, 1));
        car.Wheels(new(0.43f, Hubs.Nuts(6, White, Iron)) { Width = 0.38f }, Plastic, -1.2f, 1.38f);
        car.Bumpers(Plastic, 0.46f, 0.12f);
        car.Mirrors(Plastic, 1.84f, 1.6f, 0.32f);

        car.Pair(Face.Front, 0.66f, 0.76f, lamp => lamp.SquareLamp(0.28f, 0.13f, rim: Plastic));
        car.Pair(Face.Back, 0.7f, 0.8f, lamp => lamp.SquareLamp(0.26f, 0.1f, TailLight));
        body.Fit(trim, Face.Front, 0, 1.02f, nose => nose.Grille(1.2f, 0.18f, White, level: 1));

        // The hatch is the lid of the opening below. Its At of 16 is under the parcels' 24, 34 and
        // 44, which keeps the uncovering ahead of the load.
        var hatch = car.Add(new Piece("Hatch") { At = 16, Flight = Flight.Forward, Mission = MissionEnumType.doors });
        box.Openings.Add(new(new(Face.Near, (-1.68f, 0.1f), (1.44f, 2.44f)), 0.6f, Shadow) { Lid = hatch });
        // The near emblem is built into the hatch's own trim so that it leaves with the hatch.
        box.Fit(hatch.Trim, Face.Near, -0.6f, 1.94f, Emblem);
        box.Fit(trim, Face.Far, -0.6f, 1.94f, Emblem);
        foreach (var (x, size, at) in ((float, float, int)[])[(-1.3f, 0.5f, 24), (-0.75f, 0.4f, 34), (-0.25f, 0.48f, 44)])
        {
            // The centre lies half a size above 1.45, so parcels of different sizes stand level,
            // just over the opening's lower edge at 1.44. The cream strap is 0.01 larger and so
            // shows 0.005 proud of the wood.
            car.Prop("Parcel", at, Flight.Forward, Piece.Splinter, parcel => parcel
                .Use(Wood).Box(new(x, 1.45f + size / 2, -0.6f), new(size), 0.02f)
                .Use(Cream).Box(new(x, 1.45f + size / 2, -0.6f), new(0.1f, size + 0.01f, size + 0.01f)));
        }

        // This truck has no bonnet, so the spoiler carries the hood mission.
        car.Add(new Piece("Spoiler") { At = 20, Flight = Flight.Lob, Sounds = Piece.Clatter, Mission = MissionEnumType.hood })
            .Trim.Use(White)
            .Extrude([new(0.66f, 2.08f), new(1.7f, 2.08f), new(1.2f, 2.44f), new(0.66f, 2.6f)], -0.7f, 0.7f, 0.06f);
    }

    /// <summary>A parcel in a hurry.</summary>
    private static void Emblem(MeshBuilder mesh)
    {
        using var tilt = mesh.At(0, 0, 0, roll: 8);
        // The three bars shorten from 0.6 to 0.28 while their centres shift, so all end at -0.26,
        // 0.1 short of the parcel's edge.
        mesh.Slab(Wood, 0.62f, 0.56f, 0.012f, x: 0.15f).Slab(Cream, 0.14f, 0.26f, 0.018f, x: 0.15f, y: 0.15f)
            .Slab(Paint, 0.6f, 0.08f, 0.012f, x: -0.56f, y: 0.18f).Slab(Paint, 0.44f, 0.08f, 0.012f, x: -0.48f)
            .Slab(Paint, 0.28f, 0.08f, 0.012f, x: -0.4f, y: -0.18f);
    }
}
