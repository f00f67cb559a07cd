/*
 * Models the ironworks as overrides of its base scenery: settings, mesh passes for the pit and the
 * land behind it, a receiver and the moving parts. The molten metal is kept apart from the passes,
 * as three Liquids that Receiver and Life put to use. When a wreck is caught, it sinks along a
 * height curve and sets off the flames. Spouts, chimneys and the ladle's pour are placed by shared
 * fields, so that ironwork, streams, glow and smoke line up.
 */
using Crumple.Content.Art;
using Crumple.Content.Press;
using Crumple.Engine.Particles;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>An ironworks under a burning sky. The bales drop into the melt and slowly go under.</summary>
internal sealed class Foundry : Scenery
{
    private const float WallZ = 6.5f;
    private const float ChannelZ = 10.6f;
    private const uint Iron = 0x5C5670;
    private const uint Soot = 0x3A3048;
    private const uint Copper = 0xD9814E;
    private const uint Fire = 0xFF7A1E;
    private const uint WhiteHeat = 0xFFD84A;

    private static readonly float[] Spouts = [-3.6f, 0.9f];
    private static readonly Vector3[] ChimneyTops = [new(-7.4f, 3.9f, 21), new(-5.9f, 3.1f, 21.5f), new(1.6f, 4.3f, 21)];
    /// <summary>
    /// The ladle's centre and the point its metal falls to share one Z, so the stream runs in a
    /// plane along X and lands in the channel, which reaches from ChannelZ to 1.7 behind it.
    /// </summary>
    private static readonly Vector3 Ladle = new(0.5f, 2.15f, ChannelZ + 0.7f);
    private static readonly Vector3 PourFoot = new(-0.75f, 0, ChannelZ + 0.7f);

    /// <summary>Heaps of slag in the melt. The press's legs stand on the last two.</summary>
    private static readonly (float X, float Z)[] Islets =
        [(-3.7f, 1.4f), (2.9f, 2.6f), (-5.4f, 4.6f), (-FrameX, LegZ), (FrameX, LegZ)];

    protected override Sky Sky => new()
    {
        Zenith = Color.Hex(0x3A1C52),
        Middle = Color.Hex(0xC8466A),
        Horizon = Color.Hex(0xFFB04A),
        Hills = Color.Hex(0xB24A5C),
        Clouds = Color.Hex(0x6E3060),
        CloudCover = 1,
        Disc = Color.Hex(0xFFE9A0),
        DiscPosition = new(0.66f, 0.71f),
        DiscRadius = 0.045f,
    };

    protected override Color Haze => Color.Hex(0xD86058);

    protected override FogSettings Fog => new(enableFog: true, startFog: 29, endFog: 78);

    protected override Lighting Lighting => new()
    {
        Sun = new(0.92f, 0.76f, 0.66f),
        SkyAmbient = new(0.6f, 0.55f, 0.74f),
        GroundAmbient = new(1, 0.56f, 0.3f),
    };

    private Liquid Melt => field ??= new(
        Molten("Melt"), Heat(0xFFD84A, 0xFF9422, 0xF2601A, 0xDC441C, 0xB8321F, 0x8A2628, 0x6A2230), new(2.2f, 1.7f),
        new(0.006f, -0.02f));

    private Liquid Falls =>
        field ??= new(Molten("Falls"), Heat(0xFFF8B0, WhiteHeat, 0xFFA426, Fire), new(0.3f, 0.25f), new(0, -0.4f));

    private Liquid Channel =>
        field ??= new(Molten("Channel"), Heat(0xFFF07A, 0xFFB02E, Fire, 0xF2521A), new(7, 0.3f), new(0.08f, 0));

    /// <summary>
    /// All three streams are in one mesh because they share the Falls liquid. This mesh is built
    /// without Land.Mesh, so the ladle's stream, which lies behind the pit, has to pass its ends
    /// through Land.At itself.
    /// </summary>
    private Mesh FallsSurface => field ??= MeshBuilder.Make("Falls", mesh =>
    {
        foreach (var x in Spouts)
        {
            Stream(mesh, new(x, -3.85f, WallZ - 0.5f), new(x, Liquid.Level, WallZ - 1.2f), 0.3f);
        }

        Stream(mesh, Land.At(Ladle.X - 0.72f, Ladle.Y + 0.1f, Ladle.Z), Land.At(PourFoot.X, 0, PourFoot.Z), 0.12f);
    });

    private Mesh ChannelSurface => field ??= Land.Mesh("Channel", mesh => mesh.Band(ChannelZ, ChannelZ + 1.7f, y: 0.03f));

    private Mesh Glare => field ??= MeshBuilder.Make("Glare", mesh =>
    {
        // The glow fades with height: its alpha is 0.55 at the melt, 0.275 at 0.9 above it and 0
        // at 1.8, which is just where the panel ends.
        mesh.Shade(
            point => Color.Hex(0xFF6A1A, 0.55f * Maths.InverseLerp(Liquid.Level + 1.8f, Liquid.Level, point.Y)),
            () => mesh.Panel(new(-2, Liquid.Level + 0.9f, WallZ - 0.35f), 24, 1.8f));
        foreach (var x in Spouts)
        {
            mesh.Halo(new(x, -4.9f, WallZ - 1.6f), -Vector3.UnitZ, 1.9f, Color.Hex(Fire, 0.7f));
        }

        mesh.Halo(Land.At(PourFoot.X, 0.8f, PourFoot.Z - 1), -Vector3.UnitZ, 2, Color.Hex(Fire, 0.7f));
    });

    private Mesh Flywheel => field ??= MeshBuilder.Make("Flywheel", mesh =>
    {
        mesh.Use(Copper, Finish.Enamel).Extrude(Outline.Gear(12, 0.62f, 0.76f), -0.08f, 0.08f, 0.02f);
        // The holes are only dark discs 0.01 in front of the gear. From the centre they cover 0.25
        // to 0.51, between the hub and the teeth.
        mesh.Use(Soot).Around(Vector3.UnitZ, 5, () => mesh.Disc(new(0, 0.38f, -0.09f), -Vector3.UnitZ, 0.13f, 8));
        mesh.Use(0xC9C2D6, Finish.Steel).Bolt(new(0, 0, -0.08f), -Vector3.UnitZ, 0.15f);
    });

    protected override void Pit(MeshBuilder mesh)
    {
        mesh.Masonry(new(-14, Liquid.Level - 0.2f, WallZ), new(24, 5.4f), new(0.9f, 0.45f), 0x96566A, new Scatter(2));
        // Five girders 4.5 apart; each call of the outer Row draws one girder and its six bolts.
        // The bolts sit 0.25 before the wall, on the girder's front face: 0.1 plus half its depth.
        mesh.Use(Iron, Finish.Enamel).Row(5, new(4.5f, 0, 0), () => mesh
            .Box(new(-10, -3, WallZ - 0.1f), new(0.5f, 5.4f, 0.3f), 0.05f)
            .Row(6, new(0, 0.5f, 0), () => mesh.Bolt(new(-10, -5.3f, WallZ - 0.25f), -Vector3.UnitZ, 0.08f)));
        foreach (var x in Spouts)
        {
            using var spout = mesh.At(x, -3.8f, WallZ);
            mesh.Use(Iron, Finish.Enamel)
                .Cylinder(Vector3.Zero, new(0, 0, -0.15f), 0.74f, 16, 0.04f)
                .Torus(new(0, 0, -0.45f), Vector3.UnitZ, 0.47f, 0.12f, 16, 6);
            mesh.Use(Soot).Cylinder(Vector3.Zero, new(0, 0, -0.45f), 0.5f, 16);
            // The glow lies 0.01 in front of the pipe's end, and the stream in FallsSurface starts
            // just before it, 0.5 from the wall.
            mesh.Use(Fire, Finish.Glow).Disc(new(0, 0, -0.46f), -Vector3.UnitZ, 0.4f, 14);
        }

        mesh.Use(Copper, Finish.Enamel).Tube(
            [
                new(-2.4f, -1, WallZ - 0.3f), new(-2.4f, -4.2f, WallZ - 0.3f), new(-2.1f, -4.6f, WallZ - 0.3f),
                new(-1.2f, -4.6f, WallZ - 0.3f),
            ],
            0.14f);
    }

    protected override void PitProps(MeshBuilder mesh)
    {
        var scatter = new Scatter(5);
        foreach (var (x, z) in Islets)
        {
            // Raised 0.01 so that it does not flicker against the melt; the part the rocks leave
            // bare shows as a hot rim.
            mesh.Use(WhiteHeat, Finish.Glow).Disc(new(x, Liquid.Level + 0.01f, z), Vector3.UnitY, 0.95f, 12);
            for (var i = 0; i < 5; i++)
            {
                mesh.Rock(
                    new(x + scatter.Around(0.5f), Liquid.Level, z + scatter.Around(0.45f)), scatter.Range(0.5f, 1.05f),
                    0x54445E, scatter);
            }
        }

        using var sinking = mesh.At(-2.2f, Liquid.Level - 0.35f, 3.6f, pitch: 14, roll: -22);
        mesh.Drum(Vector3.Zero, 0x2F9FD8);
    }

    protected override void Ground(MeshBuilder mesh)
    {
        var scatter = new Scatter(3);
        mesh.Use(0x54445E).Band(y: -0.05f);
        // Plates are 1.93 by 1.72 in steps of 2 by 1.8, so the base below shows as seams. A last
        // row that starts just short of ChannelZ - 1 runs on under the channel, whose surface at
        // 0.03 covers it.
        for (var z = DeckBack; z < ChannelZ - 1; z += 1.8f)
        {
            for (var x = Land.Left; x < Land.Right; x += 2)
            {
                mesh.Use(scatter.Worn(0xB4A4B4, 0.16f), Finish.Tread).Strip(x, x + 1.93f, z, z + 1.72f, -0.02f);
            }
        }

        mesh.Use(0xFFBA1A, Finish.Hazard).BoxBetween(new(Land.Left, 0, ChannelZ - 0.3f), new(Land.Right, 0.1f, ChannelZ));
        mesh.Use(Soot).BoxBetween(new(Land.Left, 0, ChannelZ + 1.7f), new(Land.Right, 0.2f, ChannelZ + 2));
    }

    protected override void Skyline(MeshBuilder mesh)
    {
        Furnace(mesh, new(-6.6f, 0, 14.5f), 1);
        Furnace(mesh, new(4, 0, 15), 1.1f);
        mesh.Use(Copper)
            .Tube([new(-6.4f, 2.9f, 14.5f), new(-5.5f, 3.1f, 14.6f), new(-4.9f, 2.3f, 14.8f), new(-4.8f, 0, 15)], 0.17f, 8, 3);
        // Each shed is as wide as the step, 2.2, so the nine join into one hall with a sawtooth
        // roof.
        mesh.Row(9, new(2.2f, 0, 0), () =>
        {
            mesh.Use(0x5A3458).Extrude([new(-14, 0), new(-11.8f, 0), new(-11.8f, 1.3f), new(-14, 2.1f)], 19, 20);
            mesh.Use(0xFFC45A, Finish.Glow).Row(3, new(0.6f, 0, 0), () => mesh.Panel(new(-13.5f, 0.8f, 18.95f), 0.34f, 0.6f));
        });
        foreach (var top in ChimneyTops)
        {
            mesh.Use(0x6E3450).Cone(top with { Y = 0 }, top, 0.5f, 0.3f, 10);
            mesh.Use(0xF2DCD0).Row(
                2, new(0, -0.7f, 0),
                () => mesh.Cylinder(top - new Vector3(0, 0.5f, 0), top - new Vector3(0, 0.22f, 0), 0.37f, 10));
        }

        mesh.Use(0xFFBA1A)
            .Truss(new(-1.6f, 3.75f, Ladle.Z), new(7, 3.75f, Ladle.Z), 0.36f)
            .Truss(new(2.6f, 0, Ladle.Z + 1), new(2.6f, 3.7f, Ladle.Z), 0.4f);
        // Must come before the tipped frame, as the hanger's ends are not in the ladle's tilted
        // coordinates.
        mesh.Use(Soot).Beam(Ladle - Vector3.UnitZ * 0.72f, Ladle with { Y = 3.6f }, 0.1f, 0.1f);
        // Everything below is tilted about the ladle's centre. A change to these angles moves the
        // lip away from the start of its stream in FallsSurface.
        using var tipped = mesh.At(Ladle, yaw: -32, roll: 48);
        mesh.Use(0x8A84A0)
            .Lathe(Vector3.Zero, Vector3.UnitY, [new(0, -0.7f), new(0.45f, -0.65f), new(0.66f, -0.1f), new(0.68f, 0.55f)], 12);
        mesh.Use(Soot)
            .Torus(new(0, 0.55f, 0), Vector3.UnitY, 0.66f, 0.08f, 12, 5)
            .Torus(Vector3.Zero, Vector3.UnitY, 0.67f, 0.06f, 12, 5);
        mesh.Use(WhiteHeat, Finish.Glow).Ellipsoid(new(0, 0.55f, 0), new(0.62f, 0.16f, 0.62f), 10);
    }

    protected override void Clutter(MeshBuilder mesh)
    {
        var scatter = new Scatter(8);
        scatter.Strew(14, 13, 17, at => mesh.Rock(at, scatter.Range(0.4f, 1), 0x4A3C56, scatter));
        // Layers hold 3, 2 and 1 ingots. Each is shifted by 0.25, half the spacing, so that it
        // rests over the gaps below, and only the last glows.
        for (var layer = 0; layer < 3; layer++)
        {
            mesh.Use(layer == 2 ? Fire : 0xC9C2D6, layer == 2 ? Finish.Glow : Finish.Matte)
                .Row(
                    3 - layer, new(0.5f, 0, 0),
                    () => mesh.Box(new(-5.9f + layer * 0.25f, 0.11f + layer * 0.22f, 9), new(0.44f, 0.21f, 0.9f), 0.05f));
        }
    }

    protected override Node Receiver()
    {
        var flames = Puffs.Burst(0xFFFFFF, 16, EmitterShape.Box(new(2, 0, 2.3f), Vector3.UnitY, 10), (2, 4.5f), (0.2f, 0.55f))
            .Lasting(seconds: 2.7f, perSecond: 40);
        flames.ColorOverLife = Heat(0xFFF8B0, WhiteHeat, Fire, 0xD63A1C);
        // The heights are plain numbers, so they must be changed along with Liquid.Level. The
        // wreck dips to -6.45, bobs up to -5.75, then sinks and is removed at 3.3 seconds, when it
        // has turned by up to 8 * 3.3 = 26.4 degrees about an axis.
        return Melt.Pool(EffectTypeEnum.LavaSmallSplash, EffectTypeEnum.LavaBigSplash, new()
        {
            height = Curve.Eased((0, -6.3f), (0.12f, -6.45f), (0.55f, -5.75f), (1.9f, -6.1f), (3.3f, -7.3f)),
            turn = new(5, 6, 8),
            Caught = { flames.Play },
        }).With(flames.ToNode(StockMaterials.Luminous).At(0, Liquid.Level, 0));
    }

    /// <summary>
    /// The two spark sources differ in gravity: over the melt it is slightly negative and the
    /// sparks drift up, while at the pour they fall back. Places behind the pit go through Land.At,
    /// those in it do not.
    /// </summary>
    protected override IEnumerable<Node> Life() =>
    [
        Falls.Flowing(FallsSurface),
        Channel.Flowing(ChannelSurface),
        Glare.Glowing().Pulsing(least: 0.8f, period: 1.7f),
        Flywheel.ToNode(StockMaterials.Unfogged, castsShadows: false).At(-1, -4.3f, WallZ - 0.5f).Spinning(Vector3.UnitZ, 30),
        Sparks(EmitterShape.Box(new(9, 0, 7), Vector3.UnitY, 20), perSecond: 14, gravity: -0.05f, lifetime: 3)
            .At(-0.5f, Liquid.Level, 2),
        Sparks(EmitterShape.Cone(Vector3.UnitY, 55), perSecond: 26, gravity: 0.4f, lifetime: 0.9f)
            .At(Land.At(PourFoot.X, 0.1f, PourFoot.Z)),
        .. Spouts.Select(
            x => Puffs.Plume(WhiteHeat, 9, 0.5f, 0.45f).ToNode(StockMaterials.Luminous).At(x, Liquid.Level - 0.1f, WallZ - 1.3f)),
        .. ChimneyTops.Select(
            top => Puffs.Plume(0x4A2446, 2.4f, 1.3f, 3.5f).ToNode().At(Land.At(top.X, top.Y, top.Z)).OnlyInHighQuality()),
    ];

    /// <summary>
    /// Without fog the metal keeps its full brightness at a distance.
    /// </summary>
    private static Material Molten(string name) => MaterialPresets.Unlit(name).WithoutFog();

    private static ColorRamp Heat(params uint[] colors) => new(Array.ConvertAll(colors, rgb => Color.Hex(rgb)));

    /// <summary>A jet that leaves level and falls in an arc.</summary>
    private static void Stream(MeshBuilder mesh, Vector3 from, Vector3 to, float radius)
    {
        // Height takes the square of the share while X and Z take it plainly, as in a fall from a
        // level start: halfway along, the stream has dropped a quarter of the way.
        Vector3 Along(float share) => Vector3.Lerp(from, to, share) with { Y = float.Lerp(from.Y, to.Y, share * share) };
        mesh.Tube([.. Enumerable.Range(0, 7).Select(step => Along(step / 6f))], radius);
    }

    /// <summary>
    /// The emission rate is set only in QualityParticles, a third of it in the first setting and
    /// all of it in the second. Sparks keep their size for 70% of their life and then shrink to
    /// nothing.
    /// </summary>
    private static Node Sparks(EmitterShape shape, float perSecond, float gravity, float lifetime) => new ParticleEmitter
    {
        Shape = shape,
        Speed = (0.8f, 3),
        Size = (0.05f, 0.12f),
        Lifetime = (lifetime / 2, lifetime),
        GravityScale = gravity,
        Drag = 0.6f,
        ColorOverLife = Heat(0xFFF8B0, WhiteHeat, Fire),
        SizeOverLife = Curve.Lines((0.7f, 1), (1, 0)),
    }.ToNode(StockMaterials.Luminous).With(new QualityParticles
    {
        particlesSettings = [new(true, 12, perSecond / 3, 0), new(true, 48, perSecond, 0)],
    });

    private static void Furnace(MeshBuilder mesh, Vector3 at, float size)
    {
        using var frame = mesh.At(at, scale: size);
        mesh.Use(Iron).Lathe(
            Vector3.Zero, Vector3.UnitY,
            [new(1, 0), new(1.15f, 1.1f), new(0.95f, 2), new(0.5f, 2.6f), new(0.45f, 3.3f), new(0, 3.3f)], 14);
        mesh.Use(Copper)
            .Torus(new(0, 1.25f, 0), Vector3.UnitY, 1.14f, 0.09f, 14, 5)
            .Torus(new(0, 2.05f, 0), Vector3.UnitY, 0.93f, 0.08f, 14, 5);
        // The arch runs from inside the furnace to 0.02 beyond its widest radius, 1.15, so the
        // mouth shows in front of the curved wall. The three bars stand 0.03 further out.
        mesh.Use(WhiteHeat, Finish.Glow)
            .Extrude([new(-0.3f, 0.1f), new(0.7f, 0.1f), .. Outline.Arc(new(0.2f, 0.55f), 0.5f, 0, 180, 6)], -1.17f, -0.6f);
        mesh.Use(Soot).Row(3, new(0.27f, 0, 0), () => mesh.Panel(new(-0.07f, 0.55f, -1.2f), 0.08f, 0.95f));
    }
}
