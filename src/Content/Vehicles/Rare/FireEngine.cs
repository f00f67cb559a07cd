/*
 * Describes the fire engine as a MetalDesign drawn onto a Coachwork. Draw sets a cab and a locker
 * tank on a long body, cuts two shuttered lockers into the tank, and adds the hose, ladder and
 * bell as loose props. Ladder draws its parts in nested frames, so each tilt carries all that
 * follows it.
 */
using Crumple.Content.Art;
using static Crumple.Content.Vehicles.Coat;

namespace Crumple.Content.Vehicles;

/// <summary>A fire engine with a raised ladder, lockers, a hose reel and a brass bell.</summary>
internal static class FireEngine
{
    public static VehicleDesign Design { get; } = new MetalDesign("FireEngine", Draw, Paints.Red) { Hardness = 0.09f };

    private static void Draw(Coachwork car)
    {
        var trim = car.Trim;
        var body = car.Add(new Hull((-2.14f, 2.14f), (0.34f, 1.3f), 0.95f) { Radius = 0.13f, Taper = (0, 0.04f), Lean = 0 });
        body.Band(0.34f, 0.48f, Steel).Band(1.08f, 1.17f, Yellow);
        // The cab begins at x 0.6 and the tank ends at 0.52, which leaves a slot 0.08 wide between
        // them above the body.
        var cab = car.Add(new Hull((0.6f, 2.14f), (1.16f, 2.14f), 0.93f)
        {
            Roof = (0.6f, 1.96f),
            Radius = 0.2f,
            Taper = (0, 0.04f),
        });
        var tank = car.Add(new Hull((-2.14f, 0.52f), (1.16f, 1.94f), 0.94f)
        {
            Radius = 0.09f,
            Taper = (0, 0),
            Lean = 0,
            Camber = 0,
        });
        cab.Cap(1.98f, White);
        car.Windows(cab, (1.42f, 1.92f), (0.8f, 1.26f), (1.36f, 1.96f));
        car.Screens(cab, (1.42f, 1.94f), Face.Front);
        // The arc runs from 170 to 380 degrees, through the bottom and 20 degrees past a full
        // turn, so it forms the round base under the flame's points.
        car.Doors(body, (-0.1f, 0.74f), (0.52f, 1.06f), badge: door => door
            .Decal(Gold, [new(0.02f, 0.22f), new(-0.05f, 0.06f), new(-0.1f, 0.11f),
                .. Outline.Arc(new(0, -0.04f), 0.14f, 170, 380)], 0.012f));
        car.Wheels(new(0.45f, Hubs.Nuts(8, Red, Chrome)) { Width = 0.4f }, Steel, -1.2f, 1.36f);
        car.Bumpers(Chrome, 0.48f, 0.12f);
        car.Mirrors(Chrome, 1.94f, 1.66f, 0.3f);

        car.Pair(Face.Front, 0.7f, 0.86f, lamp => lamp.RoundLamp(0.11f).Dot(Glow(0x2E8BFF), 0.06f, 0.04f, y: 0.26f));
        car.Pair(Face.Back, 0.76f, 0.8f, lamp => lamp.RoundLamp(0.09f, Amber));
        body.Fit(trim, Face.Front, 0, 0.92f, nose => nose.Grille(0.9f, 0.44f, Chrome, level: 4));
        // Each locker spans x - 0.38 to x + 0.38, so the pair covers -1.98 to -1.22 and -1.1 to
        // -0.34. Patch, opening and slats repeat this place and size and must change together.
        foreach (var (x, at) in ((float, int)[])[(-1.6f, 16), (-0.72f, 36)])
        {
            // Made before the opening because the opening takes it as its lid. The slats go into
            // its trim, so they belong to the shutter and not to the tank.
            var shutter = car.Add(new Piece("Shutter")
            {
                At = at,
                Flight = Flight.Sideways(-1),
                Mission = MissionEnumType.doors,
            });
            // Both sides get the steel patch, but only the near one gets an opening and slats.
            tank.Patch(Face.Sides, (x - 0.38f, x + 0.38f), (1.34f, 1.84f), Steel);
            tank.Openings.Add(new(new(Face.Near, (x - 0.38f, x + 0.38f), (1.34f, 1.84f)), 0.25f, Shadow) { Lid = shutter });
            tank.Fit(shutter.Trim, Face.Near, x, 1.59f, slats => slats
                .Use(Iron).Slats(0.7f, 0.5f, level: 3, upright: 0, proud: 0.01f));
        }

        // Fitted to the tank's near side, so the rings are drawn around the reel's own centre.
        // Their outer radius, 0.24 + 0.055, keeps the reel between x -0.215 and 0.375, clear of
        // the nearest shutter and the tank's front edge.
        car.Prop("Hose", 26, Flight.AtCamera, Piece.Clatter, reel => tank.Fit(reel, Face.Near, 0.08f, 1.6f, hose => hose
            .Use(Cream).Torus(default, Vector3.UnitZ, 0.24f, 0.055f, 14, 6)
            .Torus(new(0, 0, -0.02f), Vector3.UnitZ, 0.14f, 0.055f, 12, 6)
            .Dot(Gold, 0.08f, 0.1f)));
        car.Prop("Ladder", 8, Flight.Lob, Piece.Clang, Ladder);
        // The bell's profile ends at radius 0, which closes its crown. The beacon on the other
        // side is part of the same prop, so the two leave together.
        car.Prop("Bell", 8, Flight.Sideways(1), [SfxClipType.crack_canMetal_hard], bell => bell
            .Use(Gold).Lathe(
                new(1.62f, 2.16f, -0.52f), Vector3.UnitY, [new(0.18f, 0), new(0.12f, 0.1f), new(0.1f, 0.22f), new(0, 0.29f)], 10)
            .Beacon(new(1.62f, 2.17f, 0.52f), 0.13f, Glow(0x2E8BFF)));
    }

    private static void Ladder(MeshBuilder mesh)
    {
        // The turntable is drawn before any frame opens, so it stays level. It starts at 1.92,
        // just inside the tank's top at 1.94.
        mesh.Use(Iron).Cylinder(new(-1.5f, 1.92f, 0), new(-1.5f, 2.06f, 0), 0.45f, 12)
            .Use(Yellow).Box(new(-1.55f, 2.16f, 0), new(0.5f, 0.3f, 0.8f), 0.06f);
        using var raised = mesh.At(-1.95f, 2.2f, 0, roll: 9);
        using var tipped = mesh.At(0, 0.04f, 0, pitch: -22);
        mesh.Use(White).Ladder(2.2f, 0.3f, rail: 0.09f);
        // Measured within the tilted ladder's frame, so the narrower extension lies 0.07 above it
        // and follows both tilts.
        using var extension = mesh.At(0.84f, 0.07f, 0);
        mesh.Use(Steel).Ladder(1.9f, 0.24f);
    }
}
