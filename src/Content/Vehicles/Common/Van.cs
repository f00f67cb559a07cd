/*
 * Builds a decorator's van with a ladder and paint pots on its roof. Draw adds the body and a tall
 * box sunk 0.25 into it, paints the sides, and then places the loose props above the box's top at
 * 2.24. The pots repeat the colours of the first two drips, so the two lists should be changed
 * together.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A decorator's snub-nosed van, with a ladder on its roof and a drip of paint on its side.</summary>
internal static class Van
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Van", Draw, Paints.Purple, Paints.Blue, Paints.Green, Paints.Red, Paints.Orange) { Hardness = 0.02f };

    private static void Draw(Coachwork car)
    {
        var body = car.Add(new Hull((-2, 2.02f), (0.28f, 1.3f), 0.92f)
        {
            Taper = (0.02f, 0.1f),
            Lean = 0,
            Profile = [(1.2f, 1.3f), (2.02f, 1.1f)],
        });
        body.Band(0.28f, 0.42f, Plastic).Patch(Face.Sides, (-1.82f, 1.84f), (1.04f, 1.12f), Yellow)
            .Patch(Face.Sides, (-1.82f, 1.84f), (0.96f, 1.04f), Gloss(0xFF4F7B));
        var box = car.Add(new Hull((-2, 1.56f), (1.05f, 2.24f), 0.91f)
        {
            Roof = (-1.94f, 0.78f),
            Taper = (0.02f, 0.06f),
            Lean = 0.1f,
            Radius = 0.2f,
        });
        // This white panel is the ground for the drips. Its middle is at -0.83, where the second
        // drip sits, with the others 0.55 to either side.
        box.Patch(Face.Sides, (-1.76f, 0.1f), (1.38f, 2.02f), White);
        car.Windows(box, (1.42f, 1.98f), (0.34f, 1.34f));
        car.Screens(box, (1.42f, 2.02f));
        car.Doors(body, (-0.1f, 0.72f), (0.54f, 1.16f));
        car.Bonnet(1.46f, 1.84f);
        car.Wheels(new(0.41f, Hubs.Holes(10, White, Yellow)), Paint, -1.2f, 1.3f);
        car.Bumpers(White, 0.44f, 0.1f);
        car.Mirrors(Plastic, 1.14f, 1.5f, 0.26f);

        car.Pair(Face.Front, 0.64f, 1, lamp => lamp.SquareLamp(0.24f, 0.2f, rim: White));
        car.Pair(Face.Back, 0.78f, 1, lamp => lamp.SquareLamp(0.1f, 0.36f, TailLight, Plastic));
        body.Fit(car.Trim, Face.Front, 0, 0.88f, nose => nose.Grille(0.74f, 0.26f, White, level: 2));
        foreach (var (x, rgb) in ((float, uint)[])[(-1.38f, 0xFF4F7B), (-0.83f, 0xFFC61F), (-0.28f, 0x21B8E8)])
        {
            // The arc goes from 150 through the bottom to 390 degrees, leaving out the top 120.
            // Straight lines from its ends to the point at 0.32 make the drop.
            box.Fit(car.Trim, Face.Sides, x, 1.64f, side => side
                .Decal(Gloss(rgb), [new(0, 0.32f), .. Outline.Arc(default, 0.18f, 150, 390, 10)], 0.02f));
        }

        // The bars stand at -1.3 and 0.2 and stay on the van when the ladder goes.
        car.Trim.Use(Plastic).Row(2, new(1.5f, 0, 0), () => car.Trim.Box(new(-1.3f, 2.28f, 0), new(0.08f, 0.08f, 1.4f), 0.02f));
        car.Prop("Ladder", 7, Flight.Forward, Piece.Clang, ladder =>
        {
            using var rack = ladder.At(-1.8f, 2.4f, -0.36f, pitch: -25);
            ladder.Use(Steel).Ladder(2.8f, 0.24f);
        });
        foreach (var (x, rgb) in ((float, uint)[])[(-0.65f, 0xFF4F7B), (-0.15f, 0xFFC61F)])
        {
            // The paint reaches 0.02 above the tin and 0.01 outside it, so it seems to brim over.
            // Loop variables are new in each round, so the two builders keep their own place and
            // colour.
            car.Prop("Paint pot", 6, Flight.Lob, Piece.Squelch, pot => pot
                .Use(Steel).Cylinder(new(x, 2.26f, 0.25f), new(x, 2.66f, 0.25f), 0.19f, 10)
                .Use(Gloss(rgb)).Cylinder(new(x, 2.5f, 0.25f), new(x, 2.68f, 0.25f), 0.2f, 10, 0.03f));
        }
    }
}
