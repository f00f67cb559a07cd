/*
 * Models the scrapyard in code. The mesh overrides draw the fixed surroundings into a builder they
 * are handed, while Receiver and Life return nodes for the truck, the crane and other things that
 * stand apart from those meshes. Private helpers draw the repeated pieces, from a single dented
 * wreck up to whole stacks and scrap heaps. A Scatter made at the start of a method is passed down
 * through these helpers, so adding or removing one random draw can change the look of the pieces
 * drawn after it.
 */
using Crumple.Content.Art;
using Crumple.Content.Press;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>A sunny yard of stacked wrecks, with a road under the press on which a truck collects the bales.</summary>
internal sealed class Scrapyard : Scenery
{
    private const uint Sand = 0xEFC286;
    private const uint SandInShade = 0xC99C70;
    private const uint CraneOrange = 0xFF8A1E;

    private static readonly uint[] FadedPaints = [0xE8694A, 0x4FA8D9, 0xF2BC3E, 0x5FBF86, 0xA97FD9, 0xF08FA8, 0x6F8BDB];

    protected override Sky Sky => new();

    protected override Color Haze => new(0.81f, 0.91f, 0.98f);

    /// <summary>
    /// Built on first use and then kept in the property's backing field, so each scenery instance
    /// makes this mesh once.
    /// </summary>
    private Mesh Jib => field ??= MeshBuilder.Make("Jib", mesh =>
    {
        // The arm reaches 3.1 to the left of the origin and 1.7 to the right. Life hangs the car
        // at x -2.6, which has to stay within the longer side.
        mesh.Use(CraneOrange).Truss(new(-3.1f, 0.45f, 0), new(1.7f, 0.45f, 0), 0.36f);
        mesh.Use(0xFFBA1A).Box(new(-0.2f, -0.15f, -0.25f), new(0.95f, 0.78f, 0.85f), 0.08f);
        mesh.Use(0x2C78B8).Box(new(-0.35f, -0.08f, -0.27f), new(0.68f, 0.36f, 0.86f));
        mesh.Use(0x8D9BB0).Box(new(1.4f, 0.05f, 0), new(0.7f, 0.6f, 0.5f), 0.05f);
    });

    private Mesh HoistedCar => field ??= MeshBuilder.Make("Hoisted car", mesh =>
    {
        // The cable starts at the origin, which makes the origin the point the car hangs from when
        // the node sways.
        mesh.Use(0x2C3444).Beam(Vector3.Zero, new(0, -0.9f, 0), 0.05f, 0.05f);
        mesh.Use(0xE8402F).Cylinder(new(0, -1.1f, 0), new(0, -0.88f, 0), 0.34f, 10, 0.05f);
        // Tilts and shrinks only what is drawn after it, so the cable and the disc stay straight.
        // The roof of a wreck, at about 0.88, comes to 0.88 x 0.75 - 1.78 = -1.12, just below the
        // disc's lower face at -1.1.
        using var hanging = mesh.At(0, -1.78f, 0, roll: 7, scale: 0.75f);
        Wreck(mesh, 0xF2BC3E, new Scatter(3));
    });

    private Mesh WaitingSafe => field ??= MeshBuilder.Make("Waiting safe", mesh =>
    {
        mesh.Use(0x4A6A7E).Box(new(0, 0.42f, 0), new(0.8f, 0.84f, 0.7f), 0.07f);
        // The box is 0.7 deep, so its front is at z -0.35; the door panel stands 0.01 before it,
        // because coplanar faces would flicker.
        mesh.Use(0x6A8CA0).Panel(new(0, 0.42f, -0.36f), 0.6f, 0.64f);
        mesh.Use(0xFFC43A).Torus(new(0, 0.42f, -0.39f), Vector3.UnitZ, 0.14f, 0.035f, 10, 4);
    });

    protected override void Pit(MeshBuilder mesh)
    {
        var scatter = new Scatter(1);
        mesh.MirrorX(() =>
        {
            // Covers the pit floor beside the road, which fills the gap between the two mirrored
            // strips. It runs 0.1 past the tunnel mouth, so that no slit opens at the foot of the
            // masonry.
            mesh.Use(0xE6B87E, Finish.Ground).Strip(Tunnel.HalfWidth, 14, -8, Tunnel.Mouth + 0.1f, PitFloor);
            mesh.Masonry(new(Tunnel.HalfWidth, PitFloor, Tunnel.Mouth), new(9, 6.2f), new(1.3f, 0.69f), 0xFFD9A2, scatter);
        });
        mesh.AddTunnel(lamps: 0xFFD27A, () => Road(mesh));
    }

    protected override void PitProps(MeshBuilder mesh)
    {
        mesh.Drum(new(-3.45f, PitFloor, 3.2f), 0xE8604A);
        mesh.Drum(new(-4.35f, PitFloor, 3.35f), 0x2F9FD8);
        mesh.Tyres(new(-3.8f, PitFloor, 1.7f), 3);
        mesh.Crate(new(3.3f, PitFloor, 3), 1, yaw: 12);
        mesh.TrafficCone(new(-2.7f, PitFloor, 1.2f))
            .TrafficCone(new(-2.65f, PitFloor, -0.5f))
            .TrafficCone(new(2.7f, PitFloor, 0.6f));

        // A round sign for the drivers: this way.
        using var sign = mesh.At(-3.75f, -4.35f, Tunnel.Mouth - 0.06f);
        // The plate, the blue disc and the arrow end at z -0.04, -0.05 and -0.06. Each layer needs
        // its small step forward, or it would fight with the one behind.
        mesh.Use(0xFFFFFF, Finish.Enamel).Cylinder(Vector3.Zero, new(0, 0, -0.04f), 0.47f, 18);
        mesh.Use(0x1E7BE0, Finish.Enamel).Disc(new(0, 0, -0.05f), -Vector3.UnitZ, 0.41f, 18);
        mesh.Use(0xFFFFFF).Polygon(
            [
                new(-0.27f, -0.07f), new(0.03f, -0.07f), new(0.03f, -0.22f), new(0.31f, 0), new(0.03f, 0.22f),
                new(0.03f, 0.07f), new(-0.27f, 0.07f),
            ],
            -0.06f);
    }

    protected override void Ground(MeshBuilder mesh) => mesh.Use(Sand, Finish.Ground).Band();

    protected override void Skyline(MeshBuilder mesh)
    {
        // The stacks, the fence and the heaps all draw from this one Scatter, so the order of the
        // calls below is part of the look.
        var scatter = new Scatter(5);
        Stack(mesh, new(-7.6f, 0, 12.5f), 4, scatter);
        Stack(mesh, new(-5.4f, 0, 14.5f), 2, scatter);
        Stack(mesh, new(0.3f, 0, 12), 3, scatter);
        Stack(mesh, new(2.7f, 0, 13), 4, scatter);
        Stack(mesh, new(-10.6f, 0, 13.5f), 3, scatter);
        Fence(mesh, scatter);
        Heap(mesh, new(-11.5f, 0, 23), 4.5f, 3.9f, scatter);
        Heap(mesh, new(-5.8f, 0, 23), 4, 2.7f, scatter);
        Heap(mesh, new(3.5f, 0, 23), 4, 3.2f, scatter);
        // The crane's mast belongs to the fixed skyline, while its arm is a moving node that Life
        // puts at the same x and z and at height 4.15, just above this top. Move both together.
        mesh.Use(CraneOrange).Truss(new(-0.3f, 0, 21), new(-0.3f, 4.1f, 21), 0.55f);
    }

    protected override void Clutter(MeshBuilder mesh)
    {
        var scatter = new Scatter(8);
        scatter.Strew(34, 4, 16, at => mesh.Rock(at, scatter.Range(0.1f, 0.22f), 0xE0B27C, scatter));
        mesh.Tyres(new(-5.9f, 0, 10.2f), 2);
        mesh.Tyres(new(-4.1f, 0, 16), 2);
        mesh.Drum(new(-1.7f, 0, 15.5f), 0x2F9FD8);
    }

    protected override Node Receiver() => new("Road") { Land.SolidPit(Tunnel.Mouth), TipperTruck.Hauler.Build() };

    /// <summary>
    /// The hoisted car is a child of the jib, so it is carried round with the arm's slow 16-second
    /// sway while swinging on its own 3.4-second one.
    /// </summary>
    protected override IEnumerable<Node> Life() =>
    [
        Jib.Far().At(Land.At(-0.3f, 4.15f, 21)).Swaying(new(0, 32, 0), period: 16)
            .With(HoistedCar.Far().At(-2.6f, 0.3f, 0).Swaying(new(0, 14, 5), period: 3.4f)),
        Birds.Flock(0x44567A),

        // On a safe level it is in the press.
        WaitingSafe.Far().At(Land.At(-2.9f, 0, 12.5f)).Turned(0, 14, 0).With(new DisableOnSpecialObject()),
    ];

    private static void Road(MeshBuilder mesh)
    {
        mesh.Use(0x7F85A0, Finish.Ground).Strip(-Tunnel.HalfWidth, Tunnel.HalfWidth, -8, Tunnel.End, PitFloor);
        mesh.MirrorX(() =>
        {
            // The side lines lie 0.01 above the road surface, as do the arrows below, to keep the
            // paint from flickering against it.
            mesh.Use(0xFFE9B0).Strip(2.05f, 2.19f, -8, Tunnel.End, PitFloor + 0.01f);
            // Polygons are drawn upright in x and y; the pitch of 90 lays them flat, so that y
            // runs along the road. Each shape is half an arrow, from x 0 to 1, and the mirroring
            // adds the other half.
            using var paint = mesh.At(0, PitFloor + 0.01f, 0, pitch: 90);
            mesh.Use(0xE8E4E0)
                .Row(5, new(0, 1.7f, 0), () => mesh.Polygon([new(0, -2), new(0, -2.6f), new(1, -3.4f), new(1, -2.8f)]));
        });
    }

    private static void Stack(MeshBuilder mesh, Vector3 at, int count, Scatter scatter)
    {
        mesh.Blot(at, 3.1f, 1.9f, SandInShade);
        for (var i = 0; i < count; i++)
        {
            // The cars are turned about a mean of -12 degrees, and one chance in two swaps front
            // and rear.
            var yaw = scatter.Around(16) - 12 + (scatter.OneIn(2) ? 180 : 0);
            using var frame = mesh.At(at + new Vector3(scatter.Around(0.2f), i * 0.6f, 0), yaw: yaw, roll: scatter.Around(5));
            // All but the top car are pressed to 0.76 of their height. A pressed roof then ends
            // near 0.88 x 0.76 = 0.67, just under the next pressed body, which starts at 0.6 + 0.1
            // x 0.76 = 0.68. Changing the 0.6 spacing or this factor alone leaves gaps or
            // overlaps. Both frames end with each pass, so nothing adds up from car to car.
            using var squashed = mesh.Scaled(1, i == count - 1 ? 1 : 0.76f, 1);
            Wreck(mesh, scatter.Pick(FadedPaints), scatter);
        }
    }

    private static void Wreck(MeshBuilder mesh, uint paint, Scatter scatter)
    {
        Vector2 Dented(float x, float y) => new(x + scatter.Around(0.06f), y + scatter.Around(0.05f));
        // These two roof corners are drawn once and reused for the windows. Asking Dented again
        // would give other offsets, and the glass could poke out of the cabin.
        Vector2 rear = Dented(-0.58f, 0.88f), front = Dented(0.22f, 0.86f);
        mesh.Use(paint)
            .Extrude(
                [
                    new(-1.08f, 0.1f), new(1.08f, 0.1f), Dented(1.1f, 0.42f), Dented(0.8f, 0.6f), new(0.55f, 0.52f),
                    Dented(-1.1f, 0.54f),
                ],
                -0.48f, 0.48f, 0.07f)
            .Extrude([new(-0.85f, 0.48f), new(0.56f, 0.48f), front, Dented(-0.2f, 0.87f), rear], -0.42f, 0.42f, 0.05f);
        // The glass is extruded to 0.43 on each side against the cabin's 0.42, so it shows as a
        // thin layer on both flanks.
        mesh.Use(0x3F5478)
            .Extrude(
                [new(-0.68f, 0.56f), new(-0.22f, 0.56f), new(-0.22f, 0.77f), rear + new Vector2(0.06f, -0.1f)], -0.43f,
                0.43f)
            .Extrude(
                [new(-0.13f, 0.56f), new(0.38f, 0.56f), front - new Vector2(0.05f, 0.1f), new(-0.13f, 0.77f)], -0.43f,
                0.43f);
        mesh.MirrorX(() =>
        {
            mesh.Use(0xDDE2EA).Box(new(1.1f, 0.18f, 0), new(0.14f, 0.11f, 1));
            mesh.Use(0x3F4356).Cylinder(new(0.64f, 0.18f, -0.5f), new(0.64f, 0.18f, 0.5f), 0.23f, 9);
            // About one time in three the hub caps are left out. Where drawn, they reach 0.02
            // beyond the tyre at both ends.
            if (!scatter.OneIn(3))
            {
                mesh.Use(0xDDE2EA).Cylinder(new(0.64f, 0.18f, -0.52f), new(0.64f, 0.18f, 0.52f), 0.11f, 7);
            }
        });
    }

    private static void Fence(MeshBuilder mesh, Scatter scatter) => mesh.Row(24, Vector3.UnitX, () =>
    {
        // The panels are 1.5 high and centred near 0.65, so their lower edge is about 0.1 below
        // ground, which hides the jitter in height and tilt. The row starts at x -16, and its 24
        // steps of 1 end at x 7.
        using var panel = mesh.At(-16, 0.65f + scatter.Around(0.07f), 18, roll: scatter.Around(2));
        // The first colour is listed twice, which gives it two chances in five.
        var color = Color.Hex(scatter.Pick(0x5FB5B0, 0x84C6BC, 0xE0A070, 0x5FB5B0, 0x70BAB6));
        mesh.Use(color).Panel(Vector3.Zero, 0.98f, 1.5f);
        mesh.Use(color.Shaded(0.86f)).Row(3, new(0.3f, 0, 0), () => mesh.Panel(new(-0.3f, 0, -0.03f), 0.08f, 1.5f));
    });

    private static void Heap(MeshBuilder mesh, Vector3 at, float radius, float height, Scatter scatter)
    {
        mesh.Use(0xB8825E).Cone(at, at + new Vector3(0, height, 0), radius, tipRadius: 0.4f, sides: 9);
        for (var i = 0; i < 50; i++)
        {
            // The square root spreads the pieces evenly over the heap's area instead of crowding
            // them at the top; down ends at about 0.77, short of the foot. The angle is in half
            // turns, so 0.95 to 2.1 covers little more than the half that faces negative z.
            var (down, (sin, cos)) = (MathF.Sqrt(scatter.Range(0, 0.6f)), float.SinCosPi(scatter.Range(0.95f, 2.1f)));
            // Follows the slope of the cone, lifted by 4 percent of the height so that pieces lie
            // on the surface. Halfway down a heap 3.9 high, a piece sits at 3.9 x 0.54 = 2.1.
            var place = at + new Vector3(cos * radius * down, height * (1.04f - down), sin * radius * down);
            using var frame = mesh.At(place, scatter.Around(90), scatter.Around(180), scatter.Around(40));
            if (scatter.OneIn(6))
            {
                mesh.Use(0x3F4356).Torus(Vector3.Zero, Vector3.UnitY, 0.26f, 0.12f, 8, 4);
            }
            else
            {
                mesh.Use(scatter.Pick(FadedPaints))
                    .Box(Vector3.Zero, new(scatter.Range(0.3f, 0.95f), scatter.Range(0.12f, 0.5f), 0.45f));
            }
        }
    }
}
