/*
 * Builds a farm tractor from four hulls: a rear body, a nose, a glass cab and a roof slab. The
 * body is added first and so takes the part of car.Body in the crumpling, though the nose is
 * longer. Axles are added one by one because front and rear wheels differ, and the mudguards and
 * axle beam repeat the wheels' positions by hand.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A farm tractor: huge wheels behind, small ones in front, a glass cab and a chimney.</summary>
internal static class Tractor
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Tractor", Draw, Paints.Red, Paints.Green, Paints.Sky, Paints.Orange) { Kind = null, Hardness = 0.08f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-1.75f, 0.1f), (0.5f, 1.5f), 0.68f) { Radius = 0.14f, Taper = (0, 0) });
        var nose = car.Add(new Hull((-0.2f, 1.98f), (0.52f, 1.52f), 0.54f)
        {
            Radius = 0.2f,
            Profile = [(0, 1.56f), (1.98f, 1.44f)],
        });
        var cab = car.Add(new Hull((-1.66f, 0.02f), (1.36f, 2.5f), 0.66f)
        {
            Roof = (-1.54f, -0.16f),
            Radius = 0.1f,
            Coat = Black,
            Taper = (0, 0),
        });
        car.Add(new Hull((-1.7f, 0.08f), (2.42f, 2.62f), 0.76f) { Radius = 0.09f, Coat = Cream });
        body.Band(0.5f, 0.86f, Iron).Band(1.2f, 1.28f, Cream);
        nose.Band(0.52f, 0.86f, Iron).Patch(Face.Sides, (-0.2f, 1.8f), (1.2f, 1.28f), Cream);
        car.Windows(cab, (1.6f, 2.36f), (-1.54f, -0.94f), (-0.86f, -0.1f));
        car.Screens(cab, (1.66f, 2.36f));
        // The nose is named here because the bonnet lies on it and not on the body.
        car.Bonnet(0.2f, 1.76f, nose);
        // A change to this wheel's radius or place must be carried over to the mudguards, whose
        // arcs are centred on the same point, -1.02 and 0.8.
        car.Axles.Add(new(-1.02f, 1.1f, new(0.8f, Hubs.Nuts(8, Yellow, Iron)) { Width = 0.44f, Lugs = 12, HubShare = 0.56f }));
        car.Axles.Add(new(1.24f, 0.9f, new(0.46f, Hubs.Nuts(5, Yellow, Iron)) { Width = 0.32f, Lugs = 9, HubShare = 0.52f }));

        trim.Use(Iron).Cylinder(new(1.24f, 0.46f, -0.6f), new(1.24f, 0.46f, 0.6f), 0.1f, 8)
            .Box(new(-1.88f, 0.72f, 0), new(0.46f, 0.34f, 0.9f), 0.05f);
        nose.Fit(trim, Face.Front, 0, 1.08f, face => face.Grille(0.56f, 0.5f, Cream, upright: 4));
        nose.Fit(trim, Face.Sides, 0.62f, 1.02f, side => side.Use(Shadow).Slats(0.9f, 0.22f, level: 0, upright: 6));
        trim.MirrorZ(() => trim
            .Use(Black).Cone(new(1.92f, 1.3f, 0.62f), new(1.68f, 1.3f, 0.58f), 0.15f, 0.07f, sides: 10)
            .Use(Headlight).Ellipsoid(new(1.92f, 1.3f, 0.62f), new(0.06f, 0.13f, 0.13f), 10));
        foreach (var way in (int[])[-1, 1])
        {
            // The near guard gets 48 - 12 = 36 and the far one 60, so the two do not share a
            // moment.
            var guard = car.Add(new Piece("Mudguard") { At = 48 + way * 12, Flight = way < 0 ? Flight.Forward : Flight.Away });
            // The outer arc runs from 15 to 150 degrees and the inner one back again, which closes
            // the outline into a strip 0.08 thick. It clears the wheel's radius of 0.8 by another
            // 0.08.
            guard.Trim.Use(Paint).Extrude(
                [.. Outline.Arc(new(-1.02f, 0.8f), 0.96f, 15, 150), .. Outline.Arc(new(-1.02f, 0.8f), 0.88f, 150, 15)],
                way * 0.62f, way * 1.1f, 0.02f);
        }

        car.Prop("Chimney", 12, Flight.Lob, Piece.Clang, pipe => pipe.Stack(new(0.95f, 1.48f, -0.36f), 1.02f));
        car.Prop("Beacon", 6, Flight.Lob, Piece.Shatter, lamp => lamp.Beacon(new(-0.5f, 2.64f, -0.3f), 0.11f, Amber));
    }
}
