/*
 * Models the evening meadow as overrides of its base scenery: sky, fog and light settings, mesh
 * passes for the pit, the ground and the skyline, and nodes for what moves or can be hit. The
 * passes write into the MeshBuilder they are handed, through frames opened with At that hold until
 * they are disposed. The windmill is split between a fixed tower in Skyline and turning sails in
 * Life, tied together by one position. Each pass that needs randomness starts its own Scatter.
 */
using Crumple.Content.Art;
using Crumple.Content.Press;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>A meadow in the evening sun. The bales bounce off a haystack and bowl over the sheep and their fences.</summary>
internal sealed class Farm : Scenery
{
    private const float WallZ = 8;
    private const uint Grass = 0x86CC4E;
    private const uint GrassInShade = 0x5FA84C;
    private const uint BarnRed = 0xD9453A;
    private const uint White = 0xFFF6E6;
    private const uint Wheat = 0xF5CB52;

    /// <summary>
    /// Shared by the tower and its sails, so that moving it keeps them together. The tower uses it
    /// as it is, while the sails pass it through Land.At.
    /// </summary>
    private static readonly Vector3 Mill = new(-0.3f, 0, 16);

    private static readonly (float X, float Z, float Size)[] Pumpkins =
        [(-2.3f, -0.9f, 0.34f), (-2.85f, -0.5f, 0.24f), (2.35f, 0.5f, 0.32f), (2.7f, 1.2f, 0.22f)];

    /// <summary>
    /// The trees draw their apples from one Scatter in this order, so inserting a tree also
    /// rearranges the apples on those after it.
    /// </summary>
    private static readonly (float X, float Z, float Size)[] Trees =
        [(-7.6f, 11, 1), (-3.6f, 19, 0.8f), (-2.4f, 20, 0.65f), (2.3f, 13.5f, 1.1f), (-11.5f, 16, 1.2f), (5, 17, 1)];

    protected override Sky Sky => new()
    {
        Zenith = Color.Hex(0x56A8F0),
        Middle = Color.Hex(0xBFE4F2),
        Horizon = Color.Hex(0xFFDFA0),
        Hills = Color.Hex(0xA9D4A4),
        Clouds = Color.Hex(0xFFF8EA),
        Disc = Color.Hex(0xFFF6C4),
        DiscPosition = new(0.27f, 0.745f),
    };

    protected override Color Haze => Color.Hex(0xF2F0CC);

    protected override FogSettings Fog => new(enableFog: true, startFog: 28, endFog: 82);

    protected override Lighting Lighting => new()
    {
        TowardsSun = Vector3.Normalize(new(-0.5f, 0.5f, -0.7f)),
        Sun = new(1, 0.89f, 0.7f),
        SkyAmbient = new(0.74f, 0.76f, 0.86f),
        GroundAmbient = new(0.6f, 0.62f, 0.5f),
    };

    /// <summary>
    /// One arm is modelled along +Y and repeated four times about Z. The slats climb from 0.45 in
    /// steps of 0.37 to 1.56, and the cloth, 1.12 tall and centred on 1, ends at that same height.
    /// </summary>
    private Mesh Sails => field ??= MeshBuilder.Make("Sails", mesh => mesh.Around(Vector3.UnitZ, 4, () =>
    {
        mesh.Use(0x8A5A3A)
            .Beam(Vector3.Zero, new(0, 1.6f, 0), 0.08f, 0.08f)
            .Row(4, new(0, 0.37f, 0), () => mesh.Panel(new(0.22f, 0.45f, -0.03f), 0.46f, 0.04f));
        mesh.Use(White).Panel(new(0.23f, 1, 0), 0.42f, 1.12f);
    }));

    private Mesh Balloon => field ??= MeshBuilder.Make("Balloon", mesh =>
    {
        Vector2[] profile = [new(0.14f, 0.35f), .. Outline.Arc(new(0, 1.05f), 0.55f, -40, 90, 6)];
        // Colour is chosen per vertex by its height, so the band between 0.85 and 1.3 can only
        // begin and end at a ring of the lathe.
        mesh.Reshape(
            vertex => vertex with { Color = Color.Hex(vertex.Position.Y is > 0.85f and < 1.3f ? Wheat : 0xF0506A) },
            () => mesh.Lathe(Vector3.Zero, Vector3.UnitY, profile, sides: 10));
        mesh.Use(0x8A5A3A)
            .Box(new(0, 0.08f, 0), new(0.22f, 0.18f, 0.22f))
            .MirrorX(() => mesh.Beam(new(0.1f, 0.1f, 0), new(0.14f, 0.38f, 0), 0.025f, 0.025f));
    });

    protected override void Pit(MeshBuilder mesh)
    {
        var scatter = new Scatter(1);
        mesh.Use(Grass, Finish.Ground).Strip(-15, 12, -8, WallZ + 0.2f, PitFloor);
        mesh.Blot(new(-0.4f, PitFloor - 0.02f, 0.3f), 5, 4.6f, 0xD9BE72);
        scatter.Strew(60, -1.5f, WallZ - 0.5f, at => Flower(mesh, at with { Y = PitFloor }, scatter));

        // From here to the end of the method Y counts up from the pit floor and Z from the wall,
        // with negative Z standing out into the pit.
        using var wall = mesh.At(0, PitFloor, WallZ);
        // The planks are 0.46 wide but 0.5 apart, and this darker sheet 0.03 behind them shows
        // through the 0.04 gaps. Both span 26 from X -15: 52 planks times 0.5.
        mesh.Use(Color.Hex(BarnRed).Shaded(0.6f)).Panel(new(-2, 3, 0.03f), 26, 6);
        mesh.Row(52, new(0.5f, 0, 0), () => mesh.Use(scatter.Worn(BarnRed)).Panel(new(-14.75f, 3, 0), 0.46f, 6));
        mesh.Masonry(new(-15, 0, -0.15f), new(26, 0.6f), new(0.6f, 0.3f), 0xDDD2C4, scatter);
        // The braces end this frame before the windows, which are placed from the wall and not
        // from the door.
        using (mesh.At(-2.4f, 0, -0.22f))
        {
            mesh.Use(0xB83832).Panel(new(0, 1.2f, 0), 3.3f, 2.4f);
            // Two rails span the whole door; the uprights and crossed beams are drawn for one leaf
            // and mirrored. The beams differ in depth, 0.1 against 0.08, so their faces do not
            // coincide and flicker where they cross.
            mesh.Use(White).Row(2, new(0, 2.3f, 0), () => mesh.Box(new(0, 0.1f, 0), new(3.5f, 0.18f, 0.14f))).MirrorX(() => mesh
                .Row(2, new(1.56f, 0, 0), () => mesh.Box(new(0.1f, 1.2f, 0), new(0.17f, 2.4f, 0.12f)))
                .Beam(new(0.1f, 0.1f, 0), new(1.65f, 2.4f, 0), 0.14f, 0.1f)
                .Beam(new(1.65f, 0.1f, 0), new(0.1f, 2.4f, 0), 0.14f, 0.08f));
        }

        foreach (var x in (ReadOnlySpan<float>)[-5.5f, 0.8f])
        {
            mesh.Use(0x2C78B8, Finish.Glass).Panel(new(x, 1.7f, -0.06f), 0.9f, 0.9f);
            mesh.Use(White)
                .Row(3, new(0.45f, 0, 0), () => mesh.Box(new(x - 0.45f, 1.7f, -0.08f), new(0.09f, 1, 0.08f)))
                .Row(3, new(0, 0.45f, 0), () => mesh.Box(new(x, 1.25f, -0.08f), new(1, 0.09f, 0.09f)));
        }
    }

    protected override void PitProps(MeshBuilder mesh)
    {
        foreach (var (x, z, size) in Pumpkins)
        {
            using var pumpkin = mesh.At(x, PitFloor, z, scale: size);
            // Each lobe is centred 0.42 out with a radius of 0.62, so the six overlap past the
            // axis and leave no hole.
            mesh.Use(0xFF8A1E, Finish.Enamel)
                .Around(Vector3.UnitY, 6, () => mesh.Ellipsoid(new(0.42f, 0.75f, 0), new(0.62f, 0.78f, 0.55f), 8));
            mesh.Use(0x4E8A3C).Cone(new(0, 1.3f, 0), new(0.15f, 1.9f, 0), 0.18f, 0.1f, 6);
        }

        mesh.Row(3, new(0.55f, 0, 0.1f), () => Sunflower(mesh, new(-5.9f, PitFloor, 6.9f), 1.25f));
        mesh.Row(2, new(0.5f, 0, -0.2f), () => Sunflower(mesh, new(1.7f, PitFloor, 7.3f), 1.2f));
    }

    protected override void Ground(MeshBuilder mesh)
    {
        mesh.Use(Grass, Finish.Ground).Band(toZ: 12.5f);
        // A strip advances by its own width, so the 0.8 here and in the Strip call must change
        // together. The last one may run past Land.Right.
        for (var (x, row) = (Land.Left, 0); x < Land.Right; x += 0.8f, row++)
        {
            // A strip's left edge decides its crop, wheat before -3.5 and green from there on, so
            // no strip is split.
            var (light, dark) = x < -3.5f ? (Wheat, 0xE0AC3Cu) : (0x9AD85Au, 0x6DB648u);
            mesh.Use(row % 2 == 0 ? light : dark).Strip(x, x + 0.8f, 12.5f, Land.Horizon, -0.02f);
        }
    }

    protected override void Skyline(MeshBuilder mesh)
    {
        var scatter = new Scatter(4);
        // Thirty-four posts 0.7 apart reach from -15 to 8.1, and the rails, 23 wide about -3.5,
        // from -15 to 8. Change the count and the rails together.
        mesh.Use(White)
            .Row(34, new(0.7f, 0, 0), () => mesh.Box(new(-15, 0.32f, 12), new(0.11f, 0.68f, 0.08f)))
            .Row(2, new(0, 0.26f, 0), () => mesh.Box(new(-3.5f, 0.25f, 12), new(23, 0.08f, 0.05f)));
        Windmill(mesh);
        Barn(mesh, new(-7.3f, 0, 18));
        foreach (var (x, z, size) in Trees)
        {
            AppleTree(mesh, new(x, 0, z), size, scatter);
        }
    }

    protected override void Clutter(MeshBuilder mesh)
    {
        var scatter = new Scatter(9);
        scatter.Strew(70, 4, 11.5f, at => Flower(mesh, at, scatter));
        mesh.Row(4, new(0.5f, 0, 0.1f), () => Sunflower(mesh, new(0.6f, 0, 10.6f), scatter.Range(0.75f, 1)));
        mesh.Use(Wheat)
            .Row(2, new(1.3f, 0, 0.8f), () => mesh.Cylinder(new(-5.4f, 0.35f, 14), new(-5.2f, 0.35f, 14.7f), 0.38f, 12, 0.06f));
    }

    protected override Node Receiver() => new("Meadow") { Land.SolidPit(WallZ - 0.3f), Haystack.Build(), new FakeSceneTruck() };

    /// <summary>
    /// The hurdles stand 1.6 apart and their rails are 1.52 long, so they form a fence with narrow
    /// gaps. Odd ones are set 0.25 back and turned 7 degrees, even ones -7, which gives a zigzag.
    /// The sails hang 0.8 before the mill's axis, outside its cap of radius 0.68.
    /// </summary>
    protected override IEnumerable<Node> Life() =>
    [
        Flock.Sheep(new(-3.05f, PitFloor, 2.4f), yaw: 20),
        Flock.Sheep(new(-3.5f, PitFloor, 5.8f), yaw: 35),
        Flock.Sheep(new(2.1f, PitFloor, 2.7f), yaw: 150),
        Flock.Sheep(new(-0.9f, PitFloor, 5.9f), yaw: 135),
        Flock.Sheep(new(-5.1f, -0.1f, 9), yaw: 25).Scaled(0.8f),
        Flock.Sheep(new(-1.5f, -0.1f, 9.3f), yaw: 160).Scaled(0.8f),
        .. Enumerable.Range(0, 5)
            .Select(i => Flock.Hurdle(new(-5 + i * 1.6f, PitFloor, 4.5f + 0.25f * (i % 2)), yaw: i % 2 * 14 - 7)),
        Flock.Crate(new(1, PitFloor, 5.8f)),
        Flock.Crate(new(-4.4f, PitFloor, 3)),
        Sails.Far().At(Land.At(Mill.X + 0.15f, 2.45f, Mill.Z - 0.8f)).Turned(0, -10, 0).Spinning(Vector3.UnitZ, -32),
        Balloon.Far().At(-17, 1.7f, 23).Passing(new(24, 0, 0), seconds: 120, phase: 0.36f).OnlyInHighQuality(),
        Birds.Flock(0x5A4A5E),
    ];

    private static void Flower(MeshBuilder mesh, Vector3 at, Scatter scatter)
    {
        using var frame = mesh.At(at, yaw: scatter.Around(40), scale: scatter.Range(0.8f, 1.3f));
        mesh.Use(GrassInShade).Polygon(
            [
                new(-0.09f, 0), new(0.09f, 0), new(0.15f, 0.18f), new(0.04f, 0.08f), new(0, 0.24f), new(-0.04f, 0.08f),
                new(-0.15f, 0.17f),
            ]);
        // About half the tufts get a bloom. A tuft without one draws no colour, so changing these
        // odds shifts the scatter's later results too.
        if (scatter.OneIn(2))
        {
            mesh.Use(scatter.Pick(White, White, 0xFFE04A, 0xFF8FB8)).Disc(new(0, 0.24f, -0.02f), new(0, 0.6f, -1), 0.075f, 6);
        }
    }

    private static void Sunflower(MeshBuilder mesh, Vector3 at, float height)
    {
        using var frame = mesh.At(at, scale: height);
        mesh.Use(0x4E9A3C)
            .Beam(Vector3.Zero, Vector3.UnitY, 0.04f, 0.04f)
            .MirrorX(() => mesh.Polygon([new(0, 0.4f), new(0.17f, 0.45f), new(0.24f, 0.6f), new(0.07f, 0.56f)]));
        // Nested in the flower's frame, at the top of the stem, so the head's size follows the
        // height as well.
        using var bloom = mesh.At(0, 1, -0.04f, pitch: 15);
        mesh.Use(0xFFD426).Polygon(Outline.Star(10, 0.15f, 0.24f));
        mesh.Use(0x7A4A2A).Disc(new(0, 0, -0.01f), -Vector3.UnitZ, 0.1f, 8);
    }

    private static void AppleTree(MeshBuilder mesh, Vector3 at, float size, Scatter scatter)
    {
        // Comes before the frame, and so applies position and size by hand; inside it both would
        // count twice.
        mesh.Blot(at, 2 * size, 1.3f * size, GrassInShade);
        using var frame = mesh.At(at, scale: size);
        mesh.Use(0x8A5A3A).Cone(Vector3.Zero, new(0, 1.3f, 0), 0.2f, 0.12f, 7);
        mesh.Use(0x4FB04A).Sphere(new(0, 1.9f, 0), 0.82f, 10).MirrorX(() => mesh.Sphere(new(0.6f, 1.45f, -0.1f), 0.55f, 8));
        // The step is zero because Row serves only to repeat the call: each of the six apples
        // draws its own place, all on the -Z side of the crown.
        mesh.Use(0xF0352F)
            .Row(6, Vector3.Zero, () => mesh.Sphere(new(scatter.Around(0.6f), 1.75f + scatter.Around(0.4f), -0.75f), 0.08f, 5));
    }

    private static void Windmill(MeshBuilder mesh)
    {
        using var frame = mesh.At(Mill);
        mesh.Use(0xF7E6CC).Cone(Vector3.Zero, new(0, 2.3f, 0), 0.9f, 0.55f, 12);
        mesh.Use(BarnRed)
            .Lathe(new(0, 2.25f, 0), Vector3.UnitY, [new(0, 0), new(0.68f, 0), new(0.55f, 0.42f), new(0, 0.85f)], 12);
        mesh.Use(0x8A5A3A)
            .Box(new(0.15f, 0.33f, -0.75f), new(0.38f, 0.66f, 0.3f), 0.06f)
            .Box(new(0.12f, 1.35f, -0.6f), new(0.22f, 0.3f, 0.24f));
    }

    private static void Barn(MeshBuilder mesh, Vector3 at)
    {
        // One half of the gable from eave to ridge. The walls and the roof beams both read it, and
        // the mirror adds the other half, so the last point must stay at X 0.
        Vector2[] roof = [new(1.25f, 1.2f), new(0.85f, 1.95f), new(0, 2.35f)];
        using var frame = mesh.At(at, yaw: 8);
        mesh.Use(0xC9D4E2).Cylinder(new(-1.75f, 0, 0.4f), new(-1.75f, 2.5f, 0.4f), 0.55f, 12);
        mesh.Use(0x5F86B8).Sphere(new(-1.75f, 2.5f, 0.4f), 0.57f);
        mesh.Use(0x8A3030).Panel(new(0, 0.5f, -0.92f), 1.1f, 1);
        mesh.Use(White).Disc(new(0, 1.6f, -0.92f), -Vector3.UnitZ, 0.2f, 10);
        mesh.MirrorX(() =>
        {
            mesh.Use(BarnRed).Extrude([Vector2.Zero, new(1.25f, 0), .. roof], -0.9f, 0.9f);
            mesh.Use(0x5A6482).Beam(new(roof[0], 0), new(roof[1], 0), 0.12f, 2).Beam(new(roof[1], 0), new(roof[2], 0), 0.12f, 2);
            mesh.Use(White)
                .Beam(new(-0.55f, 0, -0.94f), new(0.55f, 1, -0.94f), 0.08f, 0.03f)
                .Panel(new(0.55f, 0.5f, -0.95f), 0.09f, 1.05f);
        });
    }
}
