/*
 * Draws the camper as four overlapping hulls, then adds glass, wheels, lamps and loose props.
 * Design hands Draw to MetalDesign as a delegate, together with the paints. The hulls come first
 * because windows, bands and fittings are placed on a given hull. Here x runs towards the front, y
 * up and z across, with 0 in the middle.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A motor home with a bed over its cab, an awning, and a canoe for the holidays.</summary>
internal static class Camper
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Camper", Draw, Paints.Mint, Paints.Orange, Paints.Sky, Paints.Red) { Hardness = 0.01f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-2.1f, 2.1f), (0.3f, 1.2f), 0.92f)
        {
            Taper = (0, 0.14f),
            Lean = 0,
            Profile = [(1.3f, 1.2f), (2.1f, 1.08f)],
        });
        // Starts at 1.05, below the body's top of 1.2, so that no gap shows at the join.
        var cab = car.Add(new Hull((0.1f, 1.52f), (1.05f, 1.95f), 0.82f) { Roof = (0.1f, 1.12f) });
        var home = car.Add(new Hull((-2.1f, 0.36f), (1.02f, 2.36f), 0.96f)
        {
            Coat = Cream,
            Radius = 0.22f,
            Taper = (0, 0),
            Lean = 0,
        });
        // Runs into home between -0.2 and 0.36, and is 0.02 narrower on each side so that their
        // walls don't share a plane.
        var bed = car.Add(new Hull((-0.2f, 1.62f), (1.84f, 2.36f), 0.94f)
        {
            Coat = Cream,
            Radius = 0.25f,
            Taper = (0, 0.08f),
            Lean = 0,
        });
        home.Band(1.22f, 1.32f, Paint).Band(1.35f, 1.41f, Gloss(0xFF9A2E));
        car.Windows(home, (1.52f, 1.96f), (-1.8f, -1.1f), (-0.98f, -0.28f));
        car.Windows(cab, (1.3f, 1.76f), (0.48f, 1.3f));
        // Only the front gets a screen, since the cab's back at 0.1 is buried in home, which
        // reaches 0.36.
        car.Screens(cab, (1.3f, 1.78f), Face.Front);
        car.Doors(body, (0.05f, 0.82f), (0.44f, 1.02f));
        car.Bonnet(1.5f, 1.92f);
        car.Wheels(new(0.39f, Hubs.Star(8, White, Gloss(0xFF9A2E), waist: 0.62f)), Cream, -1.2f, 1.38f);
        car.Bumpers(Cream, 0.44f);
        car.Mirrors(Chrome, 1.24f, 1.36f, 0.2f);

        bed.Fit(trim, Face.Sides, 0.85f, 2.1f, side => side.Dot(Paint, 0.13f).Dot(Glass, 0.09f, 0.03f));
        car.Pair(Face.Front, 0.62f, 0.9f, lamp => lamp.RoundLamp(0.15f, rim: Cream));
        car.Pair(Face.Back, 0.74f, 0.8f, lamp => lamp.RoundLamp(0.09f, TailLight));
        body.Fit(trim, Face.Front, 0, 0.82f, nose => nose.Use(Cream).Slats(0.6f, 0.44f, level: 4, upright: 0, proud: 0.03f));
        car.Prop("Awning", 16, Flight.Forward, Piece.Clatter, awning => awning.Awning(new(-1.86f, 2.14f, -0.94f), 8, Paint));
        // The canoe's underside, 2.55 - 0.19 = 2.36, rests on the roof. The dark disc at 2.745
        // must stay above its top at 2.74 to be seen.
        car.Prop("Canoe", 7, Flight.Lob, Piece.Splinter, canoe => canoe
            .Use(Red).Ellipsoid(new(-0.3f, 2.55f, 0), new(1.5f, 0.19f, 0.34f), 16)
            .Use(Yellow).Torus(new(-0.3f, 2.72f, 0), Vector3.UnitY, 0.19f, 0.04f, sides: 12, tubeSides: 4)
            .Use(Shadow).Disc(new(-0.3f, 2.745f, 0), Vector3.UnitY, 0.18f)
            .Use(Plastic).Row(2, new(1.4f, 0, 0), () => canoe.Ellipsoid(new(-1, 2.53f, 0), new(0.05f, 0.21f, 0.33f))));
    }
}
