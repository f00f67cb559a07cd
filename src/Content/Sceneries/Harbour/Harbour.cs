/*
 * Supplies the harbour's share of what Scenery assembles: mesh recipes for pit, ground, skyline
 * and clutter, and nodes for whatever moves. Scenery runs each mesh recipe when its mesh is first
 * wanted, perhaps on another thread through Prepare, so those recipes keep their Scatter local and
 * leave the cached liquids alone. Receiver and Life run on every Build and make new nodes around
 * cached meshes and liquids. There are two waters: Basin at Liquid.Level in the pit, where wrecks
 * land, and Sea at SeaLevel beyond the pier.
 */
using Crumple.Content.Art;
using Crumple.Content.Press;
using Crumple.Engine.Particles;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>A pier on a bright morning. The bales drop into the harbour, bob up once and sink.</summary>
internal sealed class Harbour : Scenery
{
    /// <summary>
    /// The face of the quay wall, at the back of the pit. Pit sets a frame here, in which negative
    /// z comes out of the wall.
    /// </summary>
    private const float WallZ = 7;
    /// <summary>
    /// Where the deck stops. The planks, the kerb, the bollards and the near edge of the sea are
    /// measured from it.
    /// </summary>
    private const float PierEnd = 9.4f;

    /// <summary>The sea is level where the land bends, which lifts its horizon well above the pier.</summary>
    private const float SeaLevel = -0.3f, SeaEnd = 22;

    private const uint Red = 0xEE4438;
    private const uint White = 0xFFF8EE;
    private const uint Timber = 0xA9744A;

    /// <summary>
    /// Heights are above the water, not above the pit floor. The bird in PitProps repeats the first
    /// entry's place and height, so change both together.
    /// </summary>
    private static readonly (float X, float Z, float Height)[] Piles =
        [(-3.5f, 0.9f, 1.2f), (-3.1f, 0.5f, 0.8f), (2.6f, 4.6f, 1.3f)];

    protected override Sky Sky => new()
    {
        Zenith = Color.Hex(0x1F86EA),
        Middle = Color.Hex(0x8FE0F7),
        Horizon = Color.Hex(0xFFF0DC),
        Hills = Color.Clear,
        CloudCover = 1,
    };

    protected override Color Haze => Color.Hex(0xCDEEF8);

    protected override FogSettings Fog => new(enableFog: true, startFog: 29, endFog: 85);

    protected override Lighting Lighting => new()
    {
        TowardsSun = Vector3.Normalize(new(-0.4f, 0.56f, -0.72f)),
        Sun = new(0.96f, 0.92f, 0.82f),
        GroundAmbient = new(0.5f, 0.64f, 0.7f),
    };

    /// <summary>
    /// Kept after the first read, so repeated builds of this scenery share one liquid and its
    /// material.
    /// </summary>
    private Liquid Basin => field ??= new(
        MaterialPresets.Lit("Basin", ShaderKeyword.Lambert).WithoutFog(), Waves(0xB4F4F8, 0x2CC4DE, 0x18AAD4),
        new(3, 2.4f), new(0.03f, 0.018f));

    private Liquid Sea =>
        field ??= new(MaterialPresets.Unlit("Sea"), Waves(0xA8E8F8, 0x22A6E4, 0x1690DA), new(4, 1.3f), new(0.018f, 0.01f));

    /// <summary>
    /// Starts half a unit before the pier's end, under the deck, so that no gap opens along the
    /// edge. It is made without Land.Mesh, which keeps it level.
    /// </summary>
    private Mesh SeaSurface => field ??= MeshBuilder.Make("Sea", mesh => mesh.Band(PierEnd - 0.5f, SeaEnd, SeaLevel));

    /// <summary>
    /// Two cones of light, one each way along x. The opacity falls from 0.36 at the lamp to 0.36 -
    /// 3 * 0.12 = 0 at the far end, so a longer cone would need a gentler slope. Life hangs it at y
    /// = 2.95, within the lighthouse lamp, which spans 2.6 to 3.2.
    /// </summary>
    private Mesh Beam => field ??= MeshBuilder.Make("Beam", mesh => mesh.Shade(
        point => Color.Hex(0xFFF3B0, 0.36f - MathF.Abs(point.X) * 0.12f),
        () => mesh.MirrorX(() => mesh.Lathe(Vector3.Zero, Vector3.UnitX, [new(0.12f, 0), new(0.5f, 3)], 8))));

    protected override void Pit(MeshBuilder mesh)
    {
        var scatter = new Scatter(2);
        // Tints the stone by height: green at the water, half way to white at 0.5 above it, and
        // white at 1. The masonry starts 0.2 below the surface so that its lower edge stays
        // hidden.
        mesh.Shade(
            point => Color.Lerp(Color.Hex(0x6FAE8C), Color.White, Maths.InverseLerp(Liquid.Level, Liquid.Level + 1, point.Y)),
            () => mesh.Masonry(new(-14, Liquid.Level - 0.2f, WallZ), new(24, 5.4f), new(1.2f, 0.6f), 0xF2E2CC, scatter));
        // From here on, y = 0 is the water line and z = 0 the face of the wall.
        using var wall = mesh.At(0, Liquid.Level, WallZ);
        mesh.Use(Timber).Row(7, new(3.1f, 0, 0), () => mesh.Box(new(-11.6f, 2, -0.12f), new(0.32f, 5, 0.26f), 0.05f));
        // A ladder: two rails 0.55 apart, and ten rungs that span just that gap, from y = 0.25 up
        // to 3.67.
        mesh.Use(0xFFBA1A, Finish.Enamel)
            .Row(2, new(0.55f, 0, 0), () => mesh.Cylinder(new(-0.1f, 0, -0.15f), new(-0.1f, 4, -0.15f), 0.05f, 6))
            .Row(10, new(0, 0.38f, 0), () => mesh.Cylinder(new(-0.1f, 0.25f, -0.15f), new(0.45f, 0.25f, -0.15f), 0.04f, 6));
        mesh.Use(0x3F4356).Torus(new(-1.2f, 0.85f, -0.16f), Vector3.UnitZ, 0.34f, 0.15f, 14, 6);
        mesh.Use(0xE8D2A0).Beam(new(-1.2f, 1.2f, -0.1f), new(-1.2f, 4, -0.1f), 0.06f, 0.06f);
        // A frame within the wall's frame. It puts the origin at the middle of the lifebuoy, which
        // Around needs as its pivot, and tilts white ring and red bands together.
        using var ring = mesh.At(1.7f, 1.2f, -0.12f, roll: 20);
        mesh.Use(White, Finish.Gloss).Torus(Vector3.Zero, Vector3.UnitZ, 0.36f, 0.11f, 16, 6);
        // Four arcs of 42 degrees leave 48 degrees of white between them. Their tube is 0.01
        // thicker than the white one, so the red lies on top.
        mesh.Use(Red, Finish.Gloss)
            .Around(Vector3.UnitZ, 4, () => mesh.Torus(Vector3.Zero, Vector3.UnitZ, 0.36f, 0.12f, 3, 6, degrees: 42));
    }

    protected override void PitProps(MeshBuilder mesh)
    {
        foreach (var (x, z, height) in Piles)
        {
            using var pile = mesh.At(x, Liquid.Level, z);
            mesh.Use(Timber).Cylinder(Vector3.Zero, new(0, height, 0), 0.22f, 10, 0.04f);
            mesh.Use(0xF2D9A8)
                .Row(2, new(0, 0.09f, 0), () => mesh.Torus(new(0, height - 0.35f, 0), Vector3.UnitY, 0.23f, 0.05f, 10, 5));
            mesh.Use(0xE4FAFF).Disc(new(0, 0.02f, 0), Vector3.UnitY, 0.36f, 12);
        }

        using var perch = mesh.At(-3.5f, Liquid.Level + 1.2f, 0.9f, yaw: 15);
        Boats.Waterfowl(mesh, plumage: White, wings: 0xA9B6CC);
    }

    protected override void Ground(MeshBuilder mesh)
    {
        var scatter = new Scatter(3);
        // A dark layer 0.03 below the planks. Each plank is 0.58 wide on a pitch of 0.62, and this
        // shows through the gaps of 0.04 as seams.
        mesh.Use(0x7A5538).Band(toZ: PierEnd, y: -0.05f);
        // The last plank may reach past Land.Right, since only its left edge is tested.
        for (var x = Land.Left; x < Land.Right; x += 0.62f)
        {
            mesh.Use(scatter.Worn(0xE8BC86, 0.13f)).Strip(x, x + 0.58f, DeckBack, PierEnd, -0.02f);
        }

        mesh.Use(Timber).BoxBetween(new(Land.Left, 0, PierEnd - 0.25f), new(Land.Right, 0.14f, PierEnd));
    }

    protected override void Skyline(MeshBuilder mesh)
    {
        mesh.Use(0x33405C).Row(8, new(2.5f, 0, 0), () => mesh.Lathe(
            new(-12.9f, 0, PierEnd - 0.6f), Vector3.UnitY,
            [new(0.2f, 0), new(0.13f, 0.32f), new(0.23f, 0.4f), new(0, 0.5f)], 10));
        Container(mesh, new(-7.2f, 0, 8.4f), Red);
        Container(mesh, new(-9.7f, 0, 8.4f), 0x19B598);
        // Stands on the red container: that one is 1 high, and the extra 0.02 keeps the faces
        // apart.
        Container(mesh, new(-7.7f, 1.02f, 8.4f), 0xFFB400);
        Container(mesh, new(3.6f, 0, 8.4f), 0x3568E0);
        // The land bends down with distance but the sea does not. Raising each vertex by the drop
        // at its own z cancels the bend, so the rocks, the lighthouse and the far shore keep their
        // height above the level sea.
        mesh.Reshape(
            vertex => vertex with { Position = vertex.Position + Vector3.UnitY * Land.Drop(vertex.Position.Z) },
            () => Offshore(mesh));
    }

    protected override void Clutter(MeshBuilder mesh)
    {
        mesh.Crate(new(1.7f, 0, 8.2f), 0.7f, yaw: 15);
        mesh.Drum(new(-5.5f, 0, 8.2f), 0x3568E0);
        mesh.Use(0xF7E2B4)
            .Row(3, new(0, 0.09f, 0), () => mesh.Torus(new(-1.5f, 0.05f, 8.3f), Vector3.UnitY, 0.32f, 0.07f, 12, 5));
    }

    protected override Node Receiver()
    {
        // Made before the pool because the same emitter is needed twice: its Play is hooked to the
        // catch, and its node joins the scene. Its 3.3 seconds just outlast the height curve.
        var bubbles = Puffs.Burst(0xFFFFFF, 10, EmitterShape.Box(new(2, 0, 2), Vector3.UnitY, 30), (0.5f, 1.6f), (0.1f, 0.35f))
            .Lasting(seconds: 3.3f, perSecond: 22);
        // The height runs over seconds since the catch: down from -6.3 to -6.9, up to -5.8 at 0.7,
        // a dip to -6.25, up again to -5.95, then under to -7.6 at 3.2.
        return Basin.Pool(EffectTypeEnum.WaterSmallSplash, EffectTypeEnum.WaterBigSplash, new()
        {
            height = Curve.Eased((0, -6.3f), (0.18f, -6.9f), (0.7f, -5.8f), (1.25f, -6.25f), (1.8f, -5.95f), (3.2f, -7.6f)),
            turn = new(7, 12, 9),
            drift = new(0, 0, 0.35f),
            Caught = { bubbles.Play },
        }).With(bubbles.ToNode().At(0, Liquid.Level, 0.5f));
    }

    /// <summary>
    /// The tug's smoke is a child of its node, so it bobs along and its position is in the tug's
    /// own space. The floating things have different phases, or they would rise and fall in step.
    /// The freighter covers 30 units in 110 seconds and the yacht 24 in 70, in opposite directions.
    /// </summary>
    protected override IEnumerable<Node> Life() =>
    [
        Sea.Flowing(SeaSurface),
        Afloat(Boats.Tug, new(-3.1f, Liquid.Level, 4.3f), yaw: 8, phase: 0)
            .With(Puffs.Plume(0xFFFFFF, 3, 0.5f, 1.6f).ToNode().At(Boats.TugFunnel).OnlyInHighQuality()),
        Afloat(Boats.Buoy, new(2.3f, Liquid.Level, 1.9f), yaw: 0, phase: 0.4f),
        Afloat(Boats.Ducks, new(-1.9f, Liquid.Level, 2), yaw: 10, phase: 0.7f),
        Boats.Freighter.Far().At(-19, SeaLevel, 21).Scaled(0.7f).Passing(new(30, 0, 0), seconds: 110, phase: 0.42f),
        Boats.Yacht.Far()
            .At(8, SeaLevel, 13.2f)
            .Swaying(new(0, 0, 5), period: 3)
            .Passing(new(-24, 0, 0), seconds: 70, phase: 0.42f),
        Beam.Glowing().At(0, 2.95f, 16).Spinning(Vector3.UnitY, 50),
        Birds.Flock(0xFFFFFF),
    ];

    /// <summary>
    /// Eight colours: the crest, then seven steps of which the first is exactly shallow and the
    /// last exactly deep. Seven steps have six intervals, hence the division by 6; step 3 is the
    /// even mixture.
    /// </summary>
    private static ColorRamp Waves(uint crest, uint shallow, uint deep) =>
        new(
            [
                Color.Hex(crest),
                .. Enumerable.Range(0, 7).Select(step => Color.Lerp(Color.Hex(shallow), Color.Hex(deep), step / 6f)),
            ]);

    /// <summary>
    /// The two periods differ, so bobbing and swaying together repeat only every 26.4 seconds,
    /// which is 11 times 2.4 and 8 times 3.3.
    /// </summary>
    private static Node Afloat(Mesh mesh, Vector3 at, float yaw, float phase) => mesh.ToNode(StockMaterials.Unfogged)
        .At(at).Turned(0, yaw, 0).Bobbing(new(0, 0.06f, 0), period: 2.4f, phase).Swaying(new(3, 2, 2), period: 3.3f, phase);

    private static void Offshore(MeshBuilder mesh)
    {
        var scatter = new Scatter(6);
        for (var i = 0; i < 12; i++)
        {
            mesh.Rock(
                new(0.2f + scatter.Around(1.3f), SeaLevel, 15.6f + scatter.Around(0.6f)), scatter.Range(0.5f, 1.1f),
                0xA8A2B4, scatter);
        }

        Lighthouse(mesh, new(0, 0, 16));
        // The centres lie below the sea, so just the tops show as low hills: the first rises to y
        // = 1.3, the second to 0.3.
        mesh.Use(0x6FC08A).Ellipsoid(new(-13, -1, 25), new(5, 2.3f, 2)).Ellipsoid(new(-8.5f, -1, 26), new(3, 1.3f, 2));
        mesh.Use(0xFF7424)
            .Truss(new(-9.6f, -1, 23), new(-9.6f, 2.8f, 23), 0.5f)
            .Truss(new(-10.6f, 2.2f, 23), new(-7.2f, 3.3f, 23), 0.36f);
        mesh.Use(0x33405C).Beam(new(-7.5f, 3.1f, 23), new(-7.5f, 2.1f, 23), 0.05f, 0.05f);
        mesh.Use(0x19B598).Box(new(-7.5f, 1.95f, 23), new(0.8f, 0.36f, 0.4f));
    }

    private static void Container(MeshBuilder mesh, Vector3 at, uint color)
    {
        // The given point is the middle of the container's underside; the frame lifts the origin
        // by half its height.
        using var frame = mesh.At(at + new Vector3(0, 0.5f, 0));
        mesh.Use(color).Box(Vector3.Zero, new(2.3f, 1, 1.1f), 0.04f);
        // Ribs on the -z face alone, 0.01 in front of it. Eight at a pitch of 0.27 run from x =
        // -0.95 to 0.94.
        mesh.Use(Color.Hex(color).Shaded(0.78f)).Row(8, new(0.27f, 0, 0), () => mesh.Panel(new(-0.95f, 0, -0.56f), 0.1f, 0.8f));
    }

    private static void Lighthouse(MeshBuilder mesh, Vector3 at)
    {
        const int Bands = 5;
        const float BandHeight = 0.52f, Top = Bands * BandHeight;
        using var frame = mesh.At(at);
        // Each band's upper radius is the next one's lower radius: 0.68 to 0.625, then 0.625 to
        // 0.57, and so on up to 0.405. Changing one of the two formulas alone would leave steps in
        // the wall. With five bands, both the lowest and the highest are red.
        for (var band = 0; band < Bands; band++)
        {
            mesh.Use(band % 2 == 0 ? Red : White)
                .Cone(
                    new(0, band * BandHeight, 0), new(0, (band + 1) * BandHeight, 0), 0.68f - band * 0.055f,
                    0.625f - band * 0.055f, 14);
        }

        // The windows are two band heights apart, at 0.8 and 1.84, which puts both in white bands.
        mesh.Use(0x33405C)
            .Cylinder(new(0, Top, 0), new(0, Top + 0.1f, 0), 0.6f, 14)
            .Around(Vector3.UnitY, 6, () => mesh.Beam(new(0.32f, Top, 0), new(0.32f, Top + 0.6f, 0), 0.05f, 0.05f))
            .Row(2, new(0, 1.04f, 0), () => mesh.Box(new(0.1f, 0.8f, -0.45f), new(0.16f, 0.26f, 0.3f)));
        mesh.Use(0xFFE680, Finish.Glow).Cylinder(new(0, Top, 0), new(0, Top + 0.6f, 0), 0.3f, 10);
        mesh.Use(Red).Cone(new(0, Top + 0.58f, 0), new(0, Top + 1, 0), 0.48f, sides: 14);
    }
}
