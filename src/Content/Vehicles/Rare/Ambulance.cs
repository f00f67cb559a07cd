/*
 * Describes the ambulance as a MetalDesign drawn onto a Coachwork. Draw overlaps a low body, a cab
 * and a tall box, all in white, then adds bands, glass, lamps and loose props on top. Heartbeat
 * draws the emblem that Draw fits to the box's sides.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A box on a van's nose, with a heartbeat along its side and blue lamps at its corners.</summary>
internal static class Ambulance
{
    /// <summary>
    /// Static initialisers run in the order they are written, so this coat is ready before Design
    /// is built.
    /// </summary>
    private static readonly Coat Blue = Glow(0x2E8BFF);

    public static VehicleDesign Design { get; } =
        new MetalDesign("Ambulance", Draw, Paints.Red, Paints.Orange) { Hardness = 0.03f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-2.08f, 2.1f), (0.3f, 1.26f), 0.93f)
        {
            Coat = White,
            Lean = 0,
            Taper = (0, 0.14f),
            Profile = [(1.2f, 1.26f), (2.1f, 1.1f)],
        });
        body.Band(0.3f, 0.42f, Plastic).Band(0.78f, 1, Paint);
        var cab = car.Add(new Hull((0, 1.46f), (1.1f, 1.96f), 0.85f) { Coat = White, Roof = (0, 0.92f), Lean = 0.1f });
        // The box reaches forward to x 0.2 and swallows the back of the cab, which starts at 0.
        // The cab's windows therefore begin at 0.34, and screens go only on the cab's front and
        // the box's back.
        var box = car.Add(new Hull((-2.1f, 0.2f), (1.08f, 2.36f), 0.97f)
        {
            Coat = White,
            Radius = 0.13f,
            Taper = (0, 0),
            Lean = 0,
        });
        box.Band(2.1f, 2.22f, Paint);
        car.Windows(cab, (1.36f, 1.8f), (0.34f, 1.26f));
        car.Screens(cab, (1.36f, 1.8f), Face.Front);
        car.Screens(box, (1.55f, 2), Face.Back);
        car.Doors(body, (0, 0.8f), (0.46f, 1.08f));
        car.Bonnet(1.42f, 1.92f);
        car.Wheels(new(0.41f, Hubs.Spokes(4, 0.36f, White, Red)), Paint, -1.2f, 1.36f);
        car.Bumpers(Steel, 0.44f, 0.1f);
        car.Mirrors(Paint, 1.14f, 1.44f, 0.22f);

        car.Pair(Face.Front, 0.64f, 0.94f, lamp => lamp.RoundLamp(0.13f, rim: White));
        car.Pair(Face.Back, 0.76f, 0.66f, lamp => lamp.SquareLamp(0.14f, 0.2f, TailLight));
        body.Fit(trim, Face.Front, 0, 0.82f, nose => nose
            .Grille(0.7f, 0.3f, Chrome, level: 1).Dot(Blue, 0.06f, 0.06f, x: 0.2f).Dot(Blue, 0.06f, 0.06f, x: -0.2f));
        box.Fit(trim, Face.Sides, -0.95f, 1.62f, Heartbeat);

        car.Prop("Lights", 14, Flight.Forward, Piece.Shatter, bar => bar.LightBar(new(0.56f, 2.02f, 0), Blue, Blue));
        // Two pieces of two lamps each: a mirrored pair comes off together, but front and rear
        // pairs are separate. Each round has its own x, so the lambda cannot pick up the other's.
        foreach (var x in (float[])[-0.1f, -1.8f])
        {
            car.Prop("Beacons", 7, Flight.Lob, Piece.Shatter, lamps => lamps
                .MirrorZ(() => lamps.Beacon(new(x, 2.38f, 0.66f), 0.13f, Blue)));
        }
    }

    /// <summary>
    /// Draws around the fitted point. The trace spans 0.95 either way, which from x -0.95 covers
    /// -1.9 to 0 and stays within the box.
    /// </summary>
    private static void Heartbeat(MeshBuilder mesh)
    {
        Vector2[] trace = [new(-0.95f, 0), new(-0.72f, 0), new(-0.62f, 0.22f), new(-0.5f, -0.2f), new(-0.42f, 0), new(0.95f, 0)];
        // The outline starts at the heart's lower tip and goes round the right lobe, then the
        // left. The arcs meet near x 0 at height 0.24, which makes the notch.
        mesh.Decal(Red, [new(0, -0.36f), .. Outline.Arc(new(0.17f, 0.12f), 0.2f, -35, 145),
            .. Outline.Arc(new(-0.17f, 0.12f), 0.2f, 40, 215)]);
        // Pairing the list with itself shifted by one gives each point and its successor: six
        // points make five beams.
        foreach (var (from, to) in trace.Zip(trace.Skip(1)))
        {
            mesh.Beam(new(from, 0), new(to, 0), 0.05f, 0.03f);
        }
    }
}
