/*
 * Builds the limousine from a long body and a lower, narrower cabin, then hangs gold fittings and
 * party pieces on them. MetalDesign receives Draw as a delegate, and Draw works through the
 * Coachwork passed to it. Both hulls must exist before the calls that cut windows and doors into
 * them. The mascot, flamingo and balloons are pieces apart from the trim, each with its own moment
 * and way of leaving.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A stretched car with gold trim, a row of windows, a mascot and a pool in its boot.</summary>
internal static class Limousine
{
    public static VehicleDesign Design { get; } =
        new MetalDesign("Limousine", Draw, Paints.White, Paints.Purple, Paints.Pink) { Hardness = 0.02f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-2.26f, 2.24f), (0.2f, 0.94f), 0.82f) { Radius = 0.12f, Taper = (0.04f, 0.04f) });
        // The well ends at -1.46, just behind the cabin's rear at -1.44, so the pool stays clear
        // of the cabin.
        body.Band(0.2f, 0.28f, Gold).Patch(Face.Sides, (-2.14f, 2.12f), (0.76f, 0.8f), Gold)
            .Well(-2.1f, -1.46f, 0.05f, Glow(0x4FD8F0));
        var cabin = car.Add(new Hull((-1.44f, 1.42f), (0.84f, 1.46f), 0.76f)
        {
            Coat = Black,
            Roof = (-1.26f, 1.04f),
            Radius = 0.12f,
            Lean = 0.1f,
        });
        // Five windows, each 0.42 wide at a pitch of 0.5, leave pillars of 0.08. The last runs
        // from 0.84 to 1.26, inside the cabin's front end at 1.42.
        car.Windows(cabin, (1.02f, 1.34f), [.. Enumerable.Range(0, 5).Select(i => (-1.16f + i * 0.5f, -0.74f + i * 0.5f))]);
        car.Screens(cabin, (1.04f, 1.35f));
        car.AirbagDoor = car.Doors(body, (0.2f, 1), (0.32f, 0.86f));
        car.Doors(body, (-1, -0.2f), (0.32f, 0.86f), at: 36);
        car.Bonnet(1.42f, 2.1f);
        car.Wheels(new(0.33f, Hubs.Spokes(10, 0.1f, Gold)) { Wall = White, HubShare = 0.66f, Width = 0.28f }, Gold, -1.58f, 1.6f,
            0.025f);
        car.Bumpers(Gold, 0.33f, 0.065f);
        car.Mirrors(Gold, 1.2f, 1.04f, 0.1f);

        car.Pair(Face.Front, 0.6f, 0.68f, lamp => lamp.SquareLamp(0.16f, 0.26f, rim: Gold));
        car.Pair(Face.Back, 0.66f, 0.68f, lamp => lamp.SquareLamp(0.08f, 0.26f, TailLight, Gold));
        body.Fit(trim, Face.Front, 0, 0.68f, nose => nose.Grille(0.56f, 0.44f, Gold, upright: 6));
        car.Prop("Mascot", 6, Flight.AtCamera, Piece.Clatter, mascot =>
        {
            // Moves the origin to the top of the spike, so the star is centred on its tip and the
            // foot lands at 0.96, close to the bonnet.
            using var nose = mascot.At(2.06f, 1.16f, 0);
            mascot.Use(Gold).Cone(new(0, -0.2f, 0), default, 0.06f, sides: 8)
                .Extrude(Outline.Star(5, 0.07f, 0.16f), -0.025f, 0.025f);
        });
        car.Prop("Flamingo", 10, Flight.Lob, [SfxClipType.tireExplosion2], bird => bird
            .Use(Gloss(0xFF6FA8)).Torus(new(-1.8f, 1.02f, -0.15f), Vector3.UnitY, 0.22f, 0.1f, 12, 6)
            .Tube([new(-2, 1.04f, -0.2f), new(-1.92f, 1.25f, -0.2f), new(-1.93f, 1.42f, -0.2f), new(-2.04f, 1.42f, -0.2f)],
                0.06f, 6, smoothing: 2)
            .Use(Black).Cone(new(-2.05f, 1.42f, -0.2f), new(-2.17f, 1.3f, -0.2f), 0.055f, sides: 8));
        car.Burst("Balloons", 8, Debris.Confetti, [SfxClipType.tireExplosion2], balloons =>
        {
            // Depth follows from x as x + 0.4, giving -0.32, 0 and 0.3, so the balloons fan out.
            // Each string starts just above the roof and ends 0.2 below the balloon's centre,
            // inside its half height of 0.25.
            foreach (var (x, y, coat) in ((float, float, Coat)[])[(-0.72f, 2.02f, Red), (-0.4f, 2.24f, Gold),
                (-0.1f, 1.98f, Gloss(0x4FB8F0))])
            {
                balloons.Use(coat).Ellipsoid(new(x, y, x + 0.4f), new(0.21f, 0.25f, 0.21f))
                    .Use(White).Cylinder(new(-0.4f, 1.48f, 0), new(x, y - 0.2f, x + 0.4f), 0.012f, 4);
            }
        });
    }
}
