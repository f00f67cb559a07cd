/*
 * Supplies the moon base that Scenery assembles: a cliff and craters in the pit, a rocket and
 * domes on the land above, and the moving things from MoonLife. Scenery calls the mesh methods
 * once each and keeps the results, while Receiver and Life make new nodes on every Build. Ground,
 * skyline and clutter are built flat and bent by Land.Mesh, so nodes that must stand on that land
 * are placed through Land.At instead. The crater in the pit and the whirl that swallows wrecks are
 * separate, and agree through Wormhole.Radius and Wormhole.Z.
 */
using Crumple.Content.Art;
using Crumple.Content.Press;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>A base on the moon, where parts drift far and a wormhole in a crater gets rid of the bales.</summary>
internal sealed class Moon : Scenery
{
    private const float WallZ = 7.5f;
    private const uint Dust = 0xC4C0DC;
    private const uint DustInShade = 0x8E8AB4;
    private const uint White = 0xF6F6FF;
    private const uint Red = 0xF0454F;
    private const uint Gold = 0xFFC43A;
    private const uint Ink = 0x2C3060;

    /// <summary>
    /// The foot of the dish's mast. Skyline builds the mast here, 1.2 high, and Life sets the dish
    /// at 1.25 above the same point.
    /// </summary>
    private static readonly Vector3 Mast = new(-5, 0, 13.2f);

    private static readonly (float X, float Z, float Radius)[] Craters =
        [(-1.6f, 10.2f, 1), (-4.6f, 6.2f, 0.7f), (2, 8, 0.8f), (-3.6f, 14.5f, 0.9f), (-7.8f, 9.5f, 0.9f), (-0.6f, 4.6f, 0.4f)];

    protected override Sky Sky => new()
    {
        Zenith = Color.Hex(0x080824),
        Middle = Color.Hex(0x181450),
        Horizon = Color.Hex(0x4A2E8E),
        HorizonHeight = 0.57f,
        Hills = Color.Hex(0x54508E),
        Clouds = Color.Clear,
        Stars = 1,
    };

    /// <summary>
    /// The same colour as the sky's hills, so that land fading into the fog meets them without a
    /// seam.
    /// </summary>
    protected override Color Haze => Color.Hex(0x54508E);

    protected override FogSettings Fog => new(enableFog: true, startFog: 30, endFog: 95);

    /// <summary>
    /// About two sevenths of the usual -9.81, so a fall from the same height takes nearly 1.9 times
    /// as long.
    /// </summary>
    protected override float Gravity => -2.8f;

    protected override Lighting Lighting => new()
    {
        TowardsSun = Vector3.Normalize(new(-0.56f, 0.5f, -0.66f)),
        Sun = new(0.98f, 0.96f, 0.92f),
        SkyAmbient = new(0.52f, 0.52f, 0.76f),
        GroundAmbient = new(0.56f, 0.5f, 0.72f),
    };

    protected override void Pit(MeshBuilder mesh)
    {
        var scatter = new Scatter(2);
        mesh.Use(Dust, Finish.Ground).Strip(-15, 12, -8, WallZ + 1, PitFloor);
        // Closes the view between the columns. Where two of them turn flat sides to each other,
        // their upper parts cover only about 1.13 of the 1.25 between centres.
        mesh.Use(0x5A5688).Panel(new(-2, -3.4f, WallZ + 0.8f), 26, 6.4f);
        // Nineteen columns, from x = -13 to 9.5. Each has its own frame, given up at the end of
        // the pass.
        for (var x = -13f; x < 10; x += 1.25f)
        {
            using var column = mesh.At(x, PitFloor, WallZ + scatter.Around(0.3f), yaw: scatter.Around(60));
            // Drawn once and used twice below: the column steps in from 0.95 to 0.7 within 0.15
            // above this height, which makes the ledge.
            var ledge = scatter.Range(1, 2.6f);
            mesh.Use(scatter.Worn(0xA49ECC, 0.2f)).Lathe(
                Vector3.Zero, Vector3.UnitY, [new(1.05f, 0), new(0.95f, ledge), new(0.7f, ledge + 0.15f), new(0.75f, 6)], 5);
        }

        Airlock(mesh, new(0.1f, PitFloor, WallZ - 1.5f));
        // The factor makes the crater fit the whirl. Its radius is 2.13, and at the whirl's height
        // of 0.14 the inner slope is at about 1.84, so the edge of the 1.9 disc is buried in the
        // slope and leaves no gap.
        Crater(mesh, new(0, PitFloor, Wormhole.Z), Wormhole.Radius * 1.12f);
        Crater(mesh, new(-3.3f, PitFloor, 0.7f), 0.45f);
        Crater(mesh, new(-1.9f, PitFloor, 4.3f), 0.45f);
        // The strewn points are moved to the pit floor; Clutter uses them as they come.
        scatter.Strew(16, 3.5f, 6.5f, at => mesh.Rock(at with { Y = PitFloor }, scatter.Range(0.15f, 0.5f), Dust, scatter));
    }

    protected override void PitProps(MeshBuilder mesh)
    {
        var scatter = new Scatter(6);
        Crystals(mesh, new(-4.9f, PitFloor, 5.2f), 1.5f, 0x4FE8F5, scatter);
        Crystals(mesh, new(-2.3f, PitFloor, 6), 1.3f, 0xF56CD8, scatter);
        Crystals(mesh, new(-3.7f, PitFloor + 2, 6.9f), 0.8f, Gold, scatter);
        Crystals(mesh, new(2.5f, PitFloor, 3.1f), 1.2f, 0x4FE8F5, scatter);
        Crystals(mesh, new(-2.7f, PitFloor, -0.7f), 0.6f, 0xF56CD8, scatter);
    }

    protected override void Ground(MeshBuilder mesh)
    {
        mesh.Use(Dust, Finish.Ground).Band();
        foreach (var (x, z, radius) in Craters)
        {
            Crater(mesh, new(x, 0, z), radius);
        }
    }

    protected override void Skyline(MeshBuilder mesh)
    {
        Rocket(mesh, new(0.2f, 0, 14));
        Dome(mesh, new(-7.3f, 0, 15), 1.35f);
        Dome(mesh, new(-10.3f, 0, 15.5f), 1);
        Dome(mesh, new(3.6f, 0, 15), 1.2f);
        // The tube's ends lie inside the two left domes, so it needs no caps that fit. If a dome
        // moves, move the end with it.
        mesh.Use(0xB4BCD8)
            .Cylinder(new(-10, 0.3f, 15.4f), new(-7.5f, 0.3f, 15), 0.35f, 8)
            .Cone(Mast, Mast + new Vector3(0, 1.2f, 0), 0.22f, 0.07f, 6);
        mesh.Use(White).Beam(new(-2.6f, 0, 12), new(-2.6f, 1.4f, 12), 0.045f, 0.045f);
        mesh.Use(0xFF8A1E).Panel(new(-2.2f, 1.13f, 12), 0.78f, 0.5f);
        // Puts the star 0.02 in front of the flag, towards -z, so that the two do not share a
        // plane.
        using var emblem = mesh.At(-2.2f, 1.12f, 11.98f);
        mesh.Use(White).Polygon(Outline.Star(5, 0.08f, 0.19f));
    }

    protected override void Clutter(MeshBuilder mesh)
    {
        var scatter = new Scatter(8);
        // The largest size grows with distance, from 0.28 at z = 4 to 0.56 at z = 18.
        scatter.Strew(36, 4, 18, at => mesh.Rock(at, scatter.Range(0.1f, 0.2f + at.Z * 0.02f), Dust, scatter));
    }

    /// <summary>
    /// The wormhole only takes the wrecks away. Opening the result page, which Scenery also asks of
    /// a receiver, is left to the fake truck.
    /// </summary>
    protected override Node Receiver() => new("Crater") { Land.SolidPit(WallZ - 1), Wormhole.Build(), new FakeSceneTruck() };

    /// <summary>
    /// The astronaut's x wraps within 20 units, from -13 to 7, and starts at -5 because of the 8
    /// added to the distance. The absolute sine gives a hop 0.75 high that lands every 1.9 seconds,
    /// about one unit further on. The satellite is a real body, so it can be knocked away; it
    /// ignores gravity or it would fall, and is kept turning by a small torque with a capped speed.
    /// </summary>
    protected override IEnumerable<Node> Life() =>
    [
        MoonLife.Earth.ToNode(StockMaterials.Backdrop, castsShadows: false)
            .At(-8.7f, 2.1f, 24)
            .Turned(0, 0, -20)
            .Spinning(Vector3.UnitY, 7),
        MoonLife.Dish.Far().At(Land.At(Mast.X, 1.25f, Mast.Z)).Turned(0, 20, 0).Swaying(new(0, 55, 0), period: 9),
        MoonLife.Astronaut.Far().At(Land.At(-13, 0, 11.3f)).Moving((astronaut, time) =>
            astronaut.LocalPosition = Land.At((time * 0.55f + 8) % 20 - 13, 0.75f * MathF.Abs(float.SinPi(time / 1.9f)), 11.3f)),
        MoonLife.Alien.ToNode(StockMaterials.Unfogged).At(-3.2f, PitFloor + 0.75f, 3.4f).Turned(0, -22, 0)
            .Bobbing(new(0, 0.16f, 0), period: 2.6f).Swaying(new(4, 14, 7), period: 3.7f),
        MoonLife.Satellite.Far().At(-1.9f, 2.6f, 17).With(
            new Body { Mass = 60, UseGravity = false },
            new SphereCollider { Radius = 0.4f },
            new AddRigidbodyRotation { torqueToAdd = new(0.3f, 0.8f, 0.5f), maxAngularVelocity = 0.7f }),
    ];

    private static void Crater(MeshBuilder mesh, Vector3 at, float radius)
    {
        // Larger craters get higher rims, but not in proportion: 0.18 for radius 1 and 0.132 for
        // radius 0.4.
        var rim = 0.1f + radius * 0.08f;
        // The profile runs from the outside inwards. It begins 0.03 below the ground so that the
        // outer edge is hidden.
        mesh.Use(Dust).Lathe(
            at, Vector3.UnitY,
            [new(radius * 1.3f, -0.03f), new(radius * 1.05f, rim), new(radius * 0.96f, rim), new(radius * 0.78f, 0.03f)],
            18);
        // Wider than the hole in the lathed ring, which ends at 0.78, so its edge disappears under
        // the slope. It lies 0.005 above the ring's inner edge.
        mesh.Use(DustInShade).Disc(at + new Vector3(0, 0.035f, 0), Vector3.UnitY, radius * 0.82f, 18);
    }

    /// <summary>The door of the base's cellar, let into the cliff.</summary>
    private static void Airlock(MeshBuilder mesh, Vector3 at)
    {
        using var frame = mesh.At(at);
        // The front is at z = 0 of the frame and the rest reaches 1.8 back, into the cliff.
        mesh.Use(White).RoundedBox(new(0, 1.05f, 0.9f), new(3, 2.7f, 1.8f), 0.45f);
        mesh.Use(0xFFBA1A, Finish.Hazard).Box(new(0, 0.06f, -0.3f), new(2, 0.14f, 0.7f), 0.04f);
        // Moves the origin to the middle of the door, since Around turns the ten lamps about it.
        using var door = mesh.At(0, 1.15f, 0);
        mesh.Use(0xE8801E, Finish.Glow).Cylinder(Vector3.Zero, new(0, 0, -0.1f), 0.85f, 20, 0.04f);
        mesh.Use(Ink)
            .Torus(new(0, 0, -0.04f), Vector3.UnitZ, 0.9f, 0.11f, 20, 6)
            .Torus(new(0, 0.15f, -0.1f), Vector3.UnitZ, 0.4f, 0.06f, 16, 5);
        mesh.Use(0x7FEFFF, Finish.Glow)
            .Disc(new(0, 0.15f, -0.12f), -Vector3.UnitZ, 0.38f)
            .Around(Vector3.UnitZ, 10, () => mesh.Sphere(new(0.9f, 0, -0.13f), 0.055f, 6));
    }

    private static void Crystals(MeshBuilder mesh, Vector3 at, float size, uint color, Scatter scatter)
    {
        for (var i = 0; i < 5; i++)
        {
            // The first shard stands nearly upright at full size. The other four lean outwards at
            // about 90, 180, 270 and 360 degrees, each up to 25 off, at half to three quarters of
            // the size.
            using var shard = mesh.At(
                at, pitch: i == 0 ? 4 : scatter.Range(24, 42), yaw: i * 90 + scatter.Around(25),
                scale: size * (i == 0 ? 1 : scatter.Range(0.5f, 0.75f)));
            // Paints light into the vertices in place of the colour set by Use. A face towards -x
            // keeps 0.98 of the colour and one towards +x 0.58; the more a face points up, the
            // whiter it gets, by at most 0.7.
            mesh.Reshape(
                vertex => vertex with
                {
                    Color =
                        Color.Lerp(Color.Hex(color).Shaded(0.78f - 0.2f * vertex.Normal.X), Color.White, vertex.Normal.Y * 0.7f),
                },
                () => mesh.Use(color, Finish.Glow)
                    .Lathe(Vector3.Zero, Vector3.UnitY, [new(0.1f, 0), new(0.17f, 0.82f), new(0, 1.1f)], 5));
        }
    }

    private static void Dome(MeshBuilder mesh, Vector3 at, float size)
    {
        // Laid before the frame, so it multiplies by size itself; inside the frame it would be
        // scaled twice.
        mesh.Blot(at, size * 2.8f, size * 2.4f, DustInShade);
        using var frame = mesh.At(at, scale: size);
        // A short upright wall from y = 0 to 0.25, then a quarter circle that closes at the top,
        // at 1.25.
        mesh.Use(White).Lathe(Vector3.Zero, Vector3.UnitY, [new(1, 0), .. Outline.Arc(new(0, 0.25f), 1, 0, 90, 5)], 14);
        mesh.Use(0xFF8A1E).Cylinder(Vector3.Zero, new(0, 0.2f, 0), 1.04f, 14);
        mesh.Use(0x7FEFFF, Finish.Glow)
            .Around(Vector3.UnitY, 9, () => mesh.Ellipsoid(new(0, 0.55f, 0.92f), new(0.16f, 0.16f, 0.08f), 8));
    }

    private static void Rocket(MeshBuilder mesh, Vector3 at)
    {
        mesh.Blot(at, 2.6f, 1.8f, DustInShade);
        using var frame = mesh.At(at, yaw: -10);
        mesh.Use(White).Lathe(
            Vector3.Zero, Vector3.UnitY,
            [new(0, 0.45f), new(0.36f, 0.45f), new(0.56f, 1.1f), new(0.6f, 1.8f), new(0.48f, 2.5f)], 14);
        // The nose starts 0.02 below the end of the body and slightly wider, which hides the
        // joint. The fins reach down to y = 0 while the body starts at 0.45, so the rocket stands
        // on them.
        mesh.Use(Red)
            .Lathe(Vector3.Zero, Vector3.UnitY, [new(0.49f, 2.48f), new(0.3f, 2.98f), new(0, 3.45f)], 14)
            .Around(
                Vector3.UnitY, 4,
                () => mesh.Extrude(
                    [new(0.4f, 0.6f), new(0.8f, 0), new(0.98f, 0), new(0.92f, 0.75f), new(0.52f, 1.35f)], -0.05f, 0.05f));
        mesh.Use(Ink).Cone(new(0, 0.15f, 0), new(0, 0.5f, 0), 0.33f, 0.2f, 10);
        mesh.Use(Gold).Torus(new(0, 1.9f, -0.57f), Vector3.UnitZ, 0.24f, 0.055f, 12, 5);
        mesh.Use(0x7FEFFF, Finish.Glow).Disc(new(0, 1.9f, -0.61f), -Vector3.UnitZ, 0.22f, 12);
    }
}
