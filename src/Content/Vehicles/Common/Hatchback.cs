/*
 * Builds a small rounded car with a surfboard on its roof. Draw adds the body and then the cabin,
 * and later steps fit parts to the hull they are given or to the car as a whole. The roof bars go
 * into the car's trim and stay with it, while the board is a prop that can come away.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A round little runabout with big eyes, a smile and a surfboard that is longer than its roof.</summary>
internal static class Hatchback
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Hatchback", Draw, Paints.Yellow, Paints.Red, Paints.Red, Paints.Lime, Paints.Pink) { Hardness = -0.06f };

    private static void Draw(Coachwork car)
    {
        var body = car.Add(new Hull((-1.62f, 1.62f), (0.24f, 1.14f), 0.88f)
        {
            Radius = 0.3f,
            Taper = (0.1f, 0.14f),
            Roof = (-1.58f, 1.52f),
            Profile = [(0.7f, 1.14f), (1.62f, 1.02f)],
        });
        var cabin = car.Add(new Hull((-1.52f, 1.05f), (0.8f, 1.98f), 0.82f)
        {
            Roof = (-1.02f, 0.4f),
            Lean = 0.16f,
            Radius = 0.34f,
        });
        // On the top face the second range runs across the car. Cabin and body use the same two
        // ranges, so the stripes line up from roof to bonnet.
        cabin.Patch(Face.Top, (-1.52f, 1.05f), (-0.2f, -0.06f), White).Patch(Face.Top, (-1.52f, 1.05f), (0.06f, 0.2f), White);
        body.Patch(Face.Top, (0.7f, 1.62f), (-0.2f, -0.06f), White).Patch(Face.Top, (0.7f, 1.62f), (0.06f, 0.2f), White);
        car.Windows(cabin, (1.22f, 1.72f), (-1.2f, -0.5f), (-0.38f, 0.76f));
        car.Screens(cabin, (1.24f, 1.74f));
        // The painted dot is 0.016 thick against 0.012 for the white one, so it shows in front.
        car.Doors(body, (-0.42f, 0.48f), (0.44f, 1), badge: door => door.Dot(White, 0.17f, 0.012f).Dot(Paint, 0.08f, 0.016f));
        car.Bonnet(0.96f, 1.42f);
        car.Wheels(new(0.37f, Hubs.Star(6, White, Gloss(0x21A8D8), waist: 0.55f)), White, -0.98f, 1.02f, 0.06f);
        car.Bumpers(White, 0.42f, 0.08f);
        car.Mirrors(White, 0.62f, 1.24f);

        car.Pair(Face.Front, 0.56f, 0.88f, lamp => lamp.RoundLamp(0.18f, rim: Paint).Dot(Black, 0.065f, 0.126f));
        car.Pair(Face.Back, 0.66f, 0.86f, lamp => lamp.RoundLamp(0.1f, TailLight));
        // The arc from 205 to 335 degrees is the bottom of a circle. Closed by a straight line
        // between its ends, it makes an open, smiling mouth.
        body.Fit(car.Trim, Face.Front, 0, 0.74f, nose => nose
            .Use(Shadow).Extrude(Outline.Arc(new(0, 0.14f), 0.31f, 205, 335), -0.025f, 0.05f));

        // Row draws the bar at -0.66 and again 0.66 further on, at 0.
        car.Trim.Use(Plastic).Row(2, new(0.66f, 0, 0), () => car.Trim.Box(new(-0.66f, 2.02f, 0), new(0.07f, 0.08f, 0.9f), 0.02f));
        car.Prop("Surfboard", 7, Flight.Lob, Piece.Splinter, board =>
        {
            using var tilt = board.At(0.1f, 2.16f, 0, pitch: -16, roll: 3);
            // The white ellipsoid is thicker than the board but narrower and slightly shorter, so
            // it surfaces only as a stripe down the middle.
            board.Use(Gloss(0x21C8D8)).Ellipsoid(default, new(1.15f, 0.07f, 0.36f), 16)
                .Use(White).Ellipsoid(default, new(1.14f, 0.085f, 0.12f), 16)
                .Use(Gloss(0xFF5C7A))
                .Extrude([new(-0.8f, 0), new(-0.88f, 0.34f), new(-0.62f, 0.24f), new(-0.46f, 0)], -0.02f, 0.02f);
        });
    }
}
