/*
 * Builds an upright cab with a chequered waist and luggage on its tail. Draw sets out the squares
 * and the door's edges in units of Check, so that they stay aligned if the size changes. The sign,
 * trunk and bag are separate props, and the bag's height depends on the trunk beneath it.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>An upright old cab with a chequered waist, a tall grille, a lit sign and a fare's luggage on the boot.</summary>
internal static class Taxi
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Taxi", Draw, Paints.Yellow, Paints.Yellow, Paints.Yellow, Paints.Green);

    private static void Draw(Coachwork car)
    {
        const float Check = 0.105f;
        var body = car.Add(new Hull((-1.95f, 2), (0.3f, 1.26f), 0.9f)
        {
            Radius = 0.24f,
            Taper = (0.08f, 0.2f),
            Profile = [(-1.95f, 1.06f), (-1.4f, 1.1f), (-1.1f, 1.26f), (1.2f, 1.26f), (2, 1.2f)],
        });
        body.Band(0.3f, 0.44f, Black).Patch(Face.Sides, (-8 * Check, 8 * Check), (0.85f, 1.05f), White);
        // Black squares go over the white strip, even ones in the lower half and odd ones in the
        // upper. Sixteen of them cover -0.84 to 0.84. The test against zero also holds for
        // negative numbers, where an odd remainder is -1.
        for (var i = -8; i < 8; i++)
        {
            body.Patch(Face.Sides, (i * Check, (i + 1) * Check), i % 2 == 0 ? (0.85f, 0.95f) : (0.95f, 1.05f), Black);
        }

        var cabin = car.Add(new Hull((-1.36f, 0.86f), (1, 2.1f), 0.83f) { Roof = (-1.12f, 0.58f), Lean = 0.1f, Radius = 0.24f });
        cabin.Cap(1.92f, Black);
        car.Windows(cabin, (1.38f, 1.86f), (-1.1f, -0.72f), (-0.62f, -0.04f), (0.06f, 0.66f));
        car.Screens(cabin, (1.4f, 1.86f));
        car.AirbagDoor = car.Doors(body, (-4 * Check, 6 * Check), (0.48f, 1.14f));
        car.Bonnet(0.9f, 1.76f);
        car.Wheels(new(0.42f, Hubs.Cap(Yellow, Chrome, 0.45f)), Black, -1.22f, 1.28f, 0.1f);
        car.Bumpers(Chrome, 0.46f);
        car.Mirrors(Black, 0.72f, 1.4f);

        car.Pair(Face.Front, 0.68f, 0.98f, lamp => lamp.RoundLamp(0.14f, rim: Black).Dot(Amber, 0.06f, 0.05f, y: -0.27f));
        car.Pair(Face.Back, 0.68f, 0.86f, lamp => lamp.RoundLamp(0.09f, TailLight));
        body.Fit(car.Trim, Face.Front, 0, 0.86f, nose => nose.Grille(0.52f, 0.5f, Chrome, upright: 5));

        // The black boxes are 0.35 deep and the lit block 0.34, so they show 0.005 proud on both
        // sides. The upper two sit over the gaps between the lower three.
        car.Prop("Sign", 7, Flight.Lob, Piece.Clatter, sign => sign
            .Use(Chrome).Box(new(-0.15f, 2.16f, 0), new(0.9f, 0.06f, 0.42f), 0.02f)
            .Use(Glow(0xFFE27A))
            .Extrude([new(-0.56f, 2.18f), new(0.26f, 2.18f), new(0.18f, 2.46f), new(-0.48f, 2.46f)], -0.17f, 0.17f, 0.03f)
            .Use(Black).Row(3, new(0.2f, 0, 0), () => sign.Box(new(-0.35f, 2.27f, 0), new(0.1f, 0.1f, 0.35f)))
            .Row(2, new(0.2f, 0, 0), () => sign.Box(new(-0.25f, 2.37f, 0), new(0.1f, 0.1f, 0.35f))));
        // The trunk's top is at 1.27 + 0.17 = 1.44, which is where the bag's underside lies. The
        // bag has the lower number, 6 against 12, as it rests on top.
        car.Prop("Trunk", 12, Flight.Sideways(-1), Piece.Splinter, bag => bag
            .Suitcase(new(-1.62f, 1.27f, 0), new(0.56f, 0.34f, 1.1f), Leather));
        car.Prop("Bag", 6, Flight.Lob, Piece.Clatter, bag => bag
            .Suitcase(new(-1.58f, 1.56f, -0.05f), new(0.46f, 0.24f, 0.8f), Enamel(0x2F9BD8)));
    }
}
