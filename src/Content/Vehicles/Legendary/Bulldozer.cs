/*
 * Describes the bulldozer as a MetalDesign whose Draw method fills a Coachwork. Hulls come first,
 * since the bands, windows, doors and grilles are cut into or fitted onto them; the loose props
 * are drawn last, in the same vehicle space. The front is +x, y is up and z runs across, with z 0
 * as the middle.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A crawler with a great curved blade, a caged cab and a ripper behind.</summary>
internal static class Bulldozer
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Bulldozer", Draw, Paints.Yellow, Paints.Orange) { Kind = null, Hardness = 0.11f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-1.8f, 1.55f), (0.36f, 1.55f), 0.7f)
        {
            Radius = 0.12f,
            Taper = (0, 0.06f),
            Profile = [(0, 1.6f), (1.55f, 1.48f)],
        });
        // The roof's span is shorter than the base's by 0.1 behind and 0.2 in front, so the
        // windscreen slopes more than the back.
        var cab = car.Add(new Hull((-1.5f, 0.05f), (1.4f, 2.42f), 0.68f)
        {
            Roof = (-1.4f, -0.15f),
            Radius = 0.1f,
            Taper = (0, 0),
        });
        // The canopy starts at 2.36, inside the cab's top at 2.42, so no gap shows, and overhangs
        // it by 0.1 on each side.
        car.Add(new Hull((-1.58f, 0.1f), (2.36f, 2.54f), 0.78f) { Radius = 0.08f, Coat = Black, Camber = 0.02f });
        body.Band(0.36f, 0.92f, Iron);
        car.Windows(cab, (1.7f, 2.28f), (-1.36f, -0.84f), (-0.74f, -0.08f));
        car.Screens(cab, (1.72f, 2.28f));
        car.Doors(body, (-0.84f, -0.05f), (1.04f, 1.46f));
        car.Bonnet(0.14f, 1.42f);
        car.Tracks(1.5f, 0.46f, 1.08f, Paint, wheelCount: 3);

        // Each fender spans z 0.64 to 1.08: its inner edge is sunk 0.06 into the body, whose side
        // is at 0.7.
        trim.Use(Hazard).MirrorZ(() => trim.Box(new(-0.25f, 0.98f, 0.86f), new(2.5f, 0.08f, 0.44f)));
        body.Fit(trim, Face.Sides, 0.75f, 1.26f, side => side.Grille(0.85f, 0.28f, Black, upright: 6));
        // On the front face the first number runs across the vehicle, where on the sides it runs
        // along it.
        body.Fit(trim, Face.Front, 0, 1.2f, nose => nose.Grille(0.8f, 0.4f, Black, level: 3));
        trim.MirrorZ(() => trim.Use(Black).Box(new(0.08f, 2.42f, 0.5f), new(0.14f, 0.17f, 0.26f), 0.03f)
            .Use(Headlight).Box(new(0.15f, 2.42f, 0.5f), new(0.03f, 0.12f, 0.2f)));

        // The two arcs run in opposite directions, so together they close one outline: a curved
        // shell 0.18 thick at mid-height (1.83 - 1.65). Row() starts from the tooth as drawn, so
        // seven steps of 0.34 from -1.1 end at 1.1. The black and chrome cylinders share the point
        // (1.45, 1.1, 0.76); move it in both.
        car.Prop("Blade", 13, Flight.Forward, Piece.Clang, blade => blade
            .Use(Paint).Extrude([.. Outline.Arc(new(2.55f, 0.72f), 0.72f, 125, 242),
                .. Outline.Arc(new(2.45f, 0.72f), 0.8f, 240, 122)], -1.12f, 1.12f, 0.02f)
            .Use(Hazard).Box(new(2.08f, 1.36f, 0), new(0.16f, 0.14f, 2.26f), 0.02f)
            .Use(Steel).Row(7, new(0, 0, 0.34f), () =>
                blade.Extrude([new(2.02f, 0.04f), new(2.3f, 0.02f), new(2.08f, 0.22f)], -1.1f, -0.94f))
            .MirrorZ(() => blade
                .Use(Paint).Beam(new(0.5f, 0.5f, 1.13f), new(1.8f, 0.45f, 1.08f), 0.16f, 0.1f, 0.02f)
                .Use(Black).Cylinder(new(1, 1.35f, 0.76f), new(1.45f, 1.1f, 0.76f), 0.09f, 8)
                .Use(Chrome).Cylinder(new(1.45f, 1.1f, 0.76f), new(1.76f, 0.93f, 0.76f), 0.05f, 8)));
        car.Prop("Ripper", 12, Flight.Sideways(-1), Piece.Clang, ripper => ripper
            .Use(Paint).Box(new(-1.95f, 0.95f, 0), new(0.36f, 0.2f, 1.3f), 0.04f)
            .Use(Iron).Row(3, new(0, 0, 0.5f), () => ripper.Extrude(
                [new(-2, 0.9f), new(-2.18f, 0.9f), new(-2.2f, 0.45f), new(-1.88f, 0.16f), new(-2.03f, 0.5f)], -0.56f, -0.44f)));
        car.Prop("Chimney", 16, Flight.AtCamera, Piece.Clang, pipe => pipe.Stack(new(0.7f, 1.54f, -0.42f), 0.9f));
        car.Prop("Beacon", 6, Flight.Lob, Piece.Shatter, lamp => lamp.Beacon(new(-0.6f, 2.55f, 0), 0.13f, Amber));
    }
}
