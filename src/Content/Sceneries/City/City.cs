/*
 * Supplies what the Scenery base class asks for to show this place: sky, fog and light, the solid
 * meshes of pit and street, the colliders below, and whatever glows or moves. The Lamps and Blocks
 * tables are read twice, once for the solid shapes in Skyline and once for the glow in Lights and
 * NeonGlow, so the light stays on its source when an entry is moved. Building, Shopfront and Cat
 * draw within a local frame that their caller places. Traffic and weather come from CityTraffic
 * and Storm.
 */
using Crumple.Content.Art;
using Crumple.Content.Press;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>A street at night, in a thunderstorm. Below it is a metro station, where a works train collects the bales.</summary>
internal sealed class City : Scenery
{
    private const float KerbZ = 10;
    private const float PlatformX = 2.25f;
    /// <summary>
    /// This comes to -6, which is 0.6 above the pit floor. The drawn platforms, their props and the
    /// colliders in Receiver all rest on it.
    /// </summary>
    private const float PlatformY = PitFloor + 0.6f;
    private const uint Lamplight = 0xFFDC8A;
    private const uint Pink = 0xFF4FA8;
    private const uint Cyan = 0x3FE8F5;
    private const uint Ink = 0x232848;

    /// <summary>
    /// These are the bulbs' centres. Skyline sets Y to 0 to find the foot of each post.
    /// </summary>
    private static readonly Vector3[] Lamps =
        [new(-5.2f, 2.3f, KerbZ - 0.4f), new(0.6f, 2.3f, KerbZ - 0.4f), new(-11, 2.3f, KerbZ - 0.4f)];

    /// <summary>
    /// X is the middle of a building, so neighbours need half of both widths between them, and a
    /// little more for the roofs, which overhang by 0.07 on either side. The first ends at -11.3
    /// and the second begins at -11.1.
    /// </summary>
    private static readonly (float X, float Width, float Height, uint Wall, uint Neon)[] Blocks =
    [
        (-12.6f, 2.6f, 3.6f, 0x5A5A9C, Cyan), (-9.8f, 2.6f, 2.8f, 0x4A6A9C, Lamplight), (-7, 2.5f, 3.3f, 0x7A5490, Pink),
        (-4.3f, 2.4f, 1.9f, 0x4A6A9C, 0x6CF58A), (-1.8f, 2.2f, 2.4f, 0x8A5A78, Lamplight), (0.8f, 2.6f, 3.7f, 0x5A5A9C, Cyan),
        (3.7f, 2.6f, 2.9f, 0x7A5490, Pink),
    ];

    protected override Sky Sky => new()
    {
        Zenith = Color.Hex(0x10143A),
        Middle = Color.Hex(0x2E3478),
        Horizon = Color.Hex(0x8A5AA8),
        Hills = Color.Clear,
        Clouds = Color.Hex(0x4A5088),
        CloudCover = 1,
    };

    protected override Color Haze => Color.Hex(0x45428A);

    protected override FogSettings Fog => new(enableFog: true, startFog: 28, endFog: 64);

    protected override Lighting Lighting => new()
    {
        TowardsSun = Vector3.Normalize(new(-0.42f, 0.56f, -0.72f)),
        Sun = new(0.74f, 0.73f, 0.78f),
        SkyAmbient = new(0.46f, 0.52f, 0.8f),
        GroundAmbient = new(0.6f, 0.42f, 0.62f),
    };

    /// <summary>
    /// Built on first use and then kept. The lamp points go through Land.At one by one, because the
    /// same mesh also holds the glow of the station sign, whose place is given directly.
    /// </summary>
    private Mesh Lights => field ??= MeshBuilder.Make("Lights", mesh =>
    {
        foreach (var lamp in Lamps)
        {
            var (bulb, foot) = (Land.At(lamp.X, lamp.Y, lamp.Z - 0.4f), Land.At(lamp.X, 0.1f, lamp.Z - 0.9f));
            mesh.Halo(bulb, -Vector3.UnitZ, 1, Color.Hex(Lamplight, 0.8f))
                .Halo(foot, new(0, 1, 0.04f), 2.2f, Color.Hex(Lamplight, 0.5f));
            // A triangle from the bulb down to a foot two metres wide stands for the beam. Its
            // opacity follows height: 0.25 at the bulb, 0.125 halfway, and nothing at the foot, so
            // it has no hard lower edge.
            mesh.Shade(
                point => Color.Hex(Lamplight, 0.25f * Maths.InverseLerp(foot.Y, bulb.Y, point.Y)),
                () => mesh.Use(Color.White).Face(-Vector3.UnitZ, bulb, foot - Vector3.UnitX, foot + Vector3.UnitX));
        }

        // Shares its X and Y with the sign drawn at the end of Pit and hangs a little in front of
        // it, so the two must be moved together.
        mesh.Halo(new(-3.9f, -3.75f, Tunnel.Mouth - 0.3f), -Vector3.UnitZ, 1.7f, Color.Hex(Pink, 0.55f));
    });

    /// <summary>
    /// Kept apart from Lights because Life makes this mesh pulse, while the lamps burn steadily.
    /// </summary>
    private Mesh NeonGlow => field ??= Land.Mesh("Neon", mesh =>
    {
        foreach (var block in Blocks)
        {
            mesh.Halo(new(block.X, 0.95f, 14.2f), -Vector3.UnitZ, 1.5f, Color.Hex(block.Neon, 0.5f));

            // The signs run down the wet road towards whoever looks at them.
            Vector3 far = new(block.X, 0.06f, 14), side = new(0.7f, 0, 0);
            // Only the eye's X and Z count; with Y held at the road's height the streak lies flat.
            // It covers 11% of the way to the eye and fades from 0.5 at the sign to nothing at its
            // near end.
            var near = Vector3.Lerp(far, CameraRig.Eye with { Y = far.Y }, 0.11f);
            mesh.Shade(
                point => Color.Hex(block.Neon, 0.5f * Maths.InverseLerp(near.Z, far.Z, point.Z)),
                () => mesh.Use(Color.White).Face(Vector3.UnitY, far - side, far + side, near + side, near - side));
        }
    });

    protected override void Pit(MeshBuilder mesh)
    {
        var scatter = new Scatter(1);
        mesh.AddTunnel(Cyan, () =>
        {
            mesh.Use(0x5A587A, Finish.Ground).Strip(-Tunnel.HalfWidth, Tunnel.HalfWidth, -8, Tunnel.End, PitFloor - 0.1f);
            // Row starts at the given place and steps onwards, so the 26 sleepers run from z -5 to
            // 12.5. The seven rail lengths are as long as their step and join without gaps from -8
            // to 13.
            mesh.Use(0x9A7468).Row(26, new(0, 0, 0.7f), () => mesh.Box(new(0, PitFloor - 0.1f, -5), new(3.5f, 0.1f, 0.32f)));
            mesh.Use(0xE6ECF8, Finish.Steel).MirrorX(
                () => mesh.Row(7, new(0, 0, 3), () => mesh.Box(new(1.3f, PitFloor - 0.02f, -6.5f), new(0.13f, 0.12f, 3))));
        });
        mesh.MirrorX(() =>
        {
            mesh.Use(0xA8A8C8).BoxBetween(new(PlatformX, PitFloor - 0.1f, -8), new(14, PlatformY, Tunnel.Mouth));
            mesh.Use(0xFFD426).Strip(PlatformX + 0.05f, PlatformX + 0.3f, -8, Tunnel.Mouth, PlatformY + 0.01f);
            // The heights are whole courses of the 0.28 tile: four in this band and sixteen in the
            // one above, which starts exactly where this one ends.
            mesh.Masonry(new(Tunnel.HalfWidth, PlatformY, Tunnel.Mouth), new(7, 1.12f), new(0.56f, 0.28f), 0x2FB8B0, scatter);
            mesh.Masonry(
                new(Tunnel.HalfWidth, PlatformY + 1.12f, Tunnel.Mouth), new(7, 4.48f), new(0.56f, 0.28f), 0xF0F0FA,
                scatter);
        });

        // This frame lasts until the method returns, so the sign has to come last. Anything drawn
        // after it would be placed relative to the sign.
        using var sign = mesh.At(-3.9f, -3.75f, Tunnel.Mouth - 0.06f);
        mesh.Use(Ink).Cylinder(Vector3.Zero, new(0, 0, -0.05f), 0.66f, 20);
        mesh.Use(Pink, Finish.Glow).Torus(new(0, 0, -0.08f), Vector3.UnitZ, 0.56f, 0.045f, 20, 5);
        mesh.Use(0xFFF4A0, Finish.Glow).Polygon(
            [
                new(0.14f, 0.42f), new(-0.25f, -0.06f), new(-0.03f, -0.06f), new(-0.14f, -0.42f), new(0.25f, 0.08f),
                new(0.03f, 0.08f),
            ],
            -0.08f);
    }

    protected override void PitProps(MeshBuilder mesh)
    {
        // The braces end the bench's frame before the bin and the signal, which are placed in the
        // pit's own coordinates. The cat is inside it, at the height of the seat's top.
        using (mesh.At(-3.9f, PlatformY, 3.3f))
        {
            mesh.Use(0xFF7424, Finish.Enamel)
                .Row(2, new(0, 0, 0.22f), () => mesh.Box(new(0, 0.42f, -0.2f), new(1.7f, 0.07f, 0.19f), 0.02f))
                .Row(2, new(0, 0.22f, 0.03f), () => mesh.Box(new(0, 0.63f, 0.17f), new(1.7f, 0.18f, 0.06f), 0.02f));
            mesh.Use(Ink).MirrorX(() => mesh.Box(new(0.68f, 0.2f, -0.05f), new(0.08f, 0.4f, 0.42f)));
            Cat(mesh, new(0.3f, 0.45f, -0.1f));
        }

        mesh.Use(0x2FB8B0, Finish.Enamel).Cone(new(-3.2f, PlatformY, 1.2f), new(-3.2f, PlatformY + 0.7f, 1.2f), 0.23f, 0.3f, 12);
        mesh.Use(Ink).Disc(new(-3.2f, PlatformY + 0.71f, 1.2f), Vector3.UnitY, 0.24f, 12);
        mesh.Use(Ink)
            .Beam(new(2.5f, PlatformY, 2.6f), new(2.5f, -4, 2.6f), 0.08f, 0.08f)
            .Box(new(2.5f, -4, 2.55f), new(0.36f, 0.74f, 0.2f), 0.06f);
        // The lamps are centred on the front face of the box, at z 2.45, so half of each sphere
        // stands out. Only this one has the Glow finish, which makes the red one look unlit.
        mesh.Use(0x6CF58A, Finish.Glow).Sphere(new(2.5f, -4.17f, 2.45f), 0.12f, 8);
        mesh.Use(0x7A2A3A).Sphere(new(2.5f, -3.84f, 2.45f), 0.12f, 8);
    }

    protected override void Ground(MeshBuilder mesh)
    {
        var scatter = new Scatter(3);
        // Lies 0.03 below the slabs and shows through as their joints: slabs 1.35 wide are set
        // every 1.4, and 1.32 deep every 1.39.
        mesh.Use(0x484C78).Band(y: -0.05f);
        for (var z = DeckBack; z < KerbZ - 1; z += 1.39f)
        {
            for (var x = Land.Left; x < Land.Right; x += 1.4f)
            {
                mesh.Use(scatter.Worn(0x8488B4, 0.14f)).Strip(x, x + 1.35f, z, z + 1.32f, -0.02f);
            }
        }

        mesh.Use(0xE8E4F0).Row(16, new(2, 0, 0), () => mesh.Strip(Land.Left, Land.Left + 1, 12, 12.25f, -0.02f));
        mesh.Use(0xA8ACD0).BoxBetween(new(Land.Left, 0, KerbZ - 0.1f), new(Land.Right, 0.06f, KerbZ + 0.1f));
    }

    protected override void Skyline(MeshBuilder mesh)
    {
        var scatter = new Scatter(11);
        foreach (var (x, width, height, wall, neon) in Blocks)
        {
            Building(mesh, new(x, 0, 14.6f), width, height, wall, scatter);
            Shopfront(mesh, new(x, 0, 14.5f), width, neon);
        }

        for (var x = -16f; x < 5; x += 1.9f)
        {
            // Towers are taller at both ends, which leaves a dip in the skyline between x -9.5 and
            // -1. The frame shrinks all by 0.7, so the height is divided by 0.7 below to come out
            // as chosen here.
            var height = scatter.Range(3.2f, 5.2f) + (x is < -9.5f or > -1 ? 2.6f : 0);
            using var far = mesh.At(x, 0, 23 + scatter.Range(0, 2), scale: 0.7f);
            Building(mesh, Vector3.Zero, 2.3f, height / 0.7f, 0x343670, scatter);
        }

        foreach (var lamp in Lamps)
        {
            mesh.Use(Ink)
                .Cone(lamp with { Y = 0 }, lamp, 0.08f, 0.04f, 6)
                .Cone(lamp + new Vector3(0, 0.12f, 0), lamp + new Vector3(0, 0.36f, 0), 0.28f, sides: 8);
            mesh.Use(0xFFF4C8, Finish.Glow).Sphere(lamp, 0.19f, 8);
        }
    }

    protected override void Clutter(MeshBuilder mesh)
    {
        var scatter = new Scatter(5);
        scatter.Strew(7, 4.5f, 8.6f, at => mesh.Blot(at, scatter.Range(0.9f, 1.8f), scatter.Range(0.5f, 0.9f), 0x8FA6E8));
        // The profile pairs radius with height, and the last radius of 0 closes the top. The
        // crossbar sticks out 0.09 on either side of the 0.13 body.
        mesh.Use(0xF0352F)
            .Lathe(
                new(-1.5f, 0, 9.3f), Vector3.UnitY,
                [new(0.17f, 0), new(0.13f, 0.08f), new(0.13f, 0.42f), new(0.17f, 0.46f), new(0, 0.64f)], 8)
            .Cylinder(new(-1.72f, 0.32f, 9.3f), new(-1.28f, 0.32f, 9.3f), 0.07f, 6);
    }

    /// <summary>
    /// Each box has its inner face at PlatformX and its top at PlatformY, matching the platforms
    /// drawn in Pit. The 4.5 metres between them stay free for the train.
    /// </summary>
    protected override Node Receiver() => new("Station")
    {
        Land.SolidPit(Tunnel.Mouth),
        new BoxCollider { Center = new(-PlatformX - 5, PlatformY - 1, 0), Size = new(10, 2, 16) },
        new BoxCollider { Center = new(PlatformX + 5, PlatformY - 1, 0), Size = new(10, 2, 16) },
        CityTraffic.WorksTrain.Build(),
    };

    protected override IEnumerable<Node> Life() =>
        [Lights.Glowing(), NeonGlow.Glowing().Pulsing(least: 0.7f, period: 2.2f), CityTraffic.Street(), Storm.Rain()];

    protected override Node Sun() => Storm.Lightning(base.Sun());

    /// <summary>
    /// The origin is the foot of the front wall, at its middle. The body reaches back from z 0, and
    /// the windows sit 0.02 before it so that they are not buried in the wall.
    /// </summary>
    private static void Building(MeshBuilder mesh, Vector3 at, float width, float height, uint wall, Scatter scatter)
    {
        const float Bay = 0.52f, Storey = 0.6f;
        using var frame = mesh.At(at);
        mesh.Use(wall).Box(new(0, height / 2, 0.8f), new(width, height, 1.6f));
        mesh.Use(Color.Hex(wall).Shaded(1.2f)).Box(new(0, height, 0.8f), new(width + 0.14f, 0.12f, 1.74f));
        mesh.Use(Ink).Box(new(scatter.Around(width / 3), height + 0.25f, 0.8f), new(scatter.OneIn(2) ? 0.5f : 0.05f, 0.5f, 0.3f));
        // Part bays are dropped and the rest centred: a width of 2.4 gives four, from -0.78 to
        // 0.78.
        var bays = (int)(width / Bay);
        // Windows begin above the shop sign, whose top is at 1.13, and stop short of the roof. A
        // height of 2.4 gets two rows, at 1.5 and 2.1.
        for (var y = 1.5f; y < height - 0.25f; y += Storey)
        {
            // Colours listed twice carry double weight, here the lamplight and the dark pane.
            mesh.Row(bays, new(Bay, 0, 0), () => mesh
                .Use(scatter.Pick(Lamplight, Lamplight, 0xFFB85A, 0xA8E4FF, 0x2A2C58, 0x2A2C58), Finish.Glow)
                .Panel(new((1 - bays) * Bay / 2, y, -0.02f), 0.28f, 0.36f));
        }
    }

    private static void Shopfront(MeshBuilder mesh, Vector3 at, float width, uint neon)
    {
        using var frame = mesh.At(at);
        mesh.Use(Color.Lerp(Color.Hex(neon), Color.White, 0.45f).Shaded(0.8f), Finish.Glow)
            .Row(3, new(width * 0.28f, 0, 0), () => mesh.Panel(new(-width * 0.28f, 0.42f, 0), width * 0.24f, 0.6f));
        mesh.Use(neon, Finish.Glow).Box(new(0, 0.98f, -0.05f), new(width * 0.86f, 0.3f, 0.1f));
        // The dark panel lies just before the sign's face and is smaller than it, so the neon
        // shows only as a border, 0.06 wide at the sides and 0.07 above and below.
        mesh.Use(Ink).Panel(new(0, 0.98f, -0.11f), width * 0.86f - 0.12f, 0.16f);
    }

    private static void Cat(MeshBuilder mesh, Vector3 at)
    {
        using var frame = mesh.At(at, yaw: -15);
        // The tail stays outside MirrorX, which doubles only what its own callback draws, here the
        // ears.
        mesh.Use(0x34304A, Finish.Enamel)
            .Ellipsoid(new(0, 0.2f, 0), new(0.19f, 0.24f, 0.17f), 10)
            .Ellipsoid(new(0, 0.52f, -0.03f), new(0.18f, 0.15f, 0.15f), 10)
            .Tube([new(0.1f, 0.05f, 0), new(0.33f, 0.08f, -0.05f), new(0.36f, 0.36f, 0)], 0.04f, 6, 3)
            .MirrorX(() => mesh.Cone(new(0.1f, 0.6f, -0.03f), new(0.15f, 0.78f, -0.03f), 0.07f, sides: 5));
        mesh.Use(0xFFE04A, Finish.Glow).MirrorX(() => mesh.Sphere(new(0.075f, 0.55f, -0.15f), 0.038f, 6));
    }
}
