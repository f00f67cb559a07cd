/*
 * Builds the bridge as one node and hands the caller the controller for its gears. The still parts
 * share one mesh, modelled around the bridge's own centre, while the gears, needle and lamps have
 * meshes and nodes of their own beneath it, because they turn or pulse. Build joins them, so
 * whatever moves the bridge's node carries them along. The player looks from the negative z side,
 * so in each stack of details the one with the lower z lies in front.
 */
using Crumple.Content.Art;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Press;

/// <summary>The beam that carries the top ram, with its gears, gauge, hoses and warning lamps.</summary>
internal static class Bridge
{
    private const int LargeTeeth = 12;
    private const int SmallTeeth = 8;
    /// <summary>
    /// Pitch radius per tooth. Sharing it gives both gears teeth of one size: 12 teeth make a
    /// radius of 0.456, and 8 make 0.304.
    /// </summary>
    private const float ToothRadius = 0.038f;

    /// <summary>
    /// Keep this above Beam: static fields are initialised from the top down, and Beam's builder
    /// reads it through GaugeFace.
    /// </summary>
    private static readonly Vector3 Dial = new(0, 0.07f, -0.88f);

    private static readonly Mesh Beam = MeshBuilder.Make("Bridge", mesh =>
    {
        mesh.Use(Livery.Frame, Finish.Enamel)
            .Box(Vector3.Zero, new(7, 0.72f, 1.1f), 0.12f)
            .RoundedBox(new(0, 0.07f, 0), new(2.1f, 1.15f, 1.5f), 0.18f);
        mesh.Use(Livery.Cylinder, Finish.Enamel)
            .Cylinder(new(0, -0.7f, 0), new(0, -0.4f, 0), 0.48f, 18, 0.06f)
            .Cylinder(new(0, 0.55f, 0), new(0, 2.35f, 0), 0.55f, 18, 0.12f);
        mesh.Use(Livery.Dark, Finish.Enamel)
            .Row(2, new(0, 1.4f, 0), () => mesh.Cylinder(new(0, 0.6f, 0), new(0, 0.82f, 0), 0.63f, 18, 0.05f));
        mesh.MirrorX(() => Wing(mesh));
        GaugeFace(mesh);
    });

    private static readonly Mesh Needle = MeshBuilder.Make("Needle", mesh => mesh
        .Use(Livery.Dark, Finish.Enamel)
        .Extrude([new(-0.04f, -0.08f), new(0.04f, -0.08f), new(0.008f, 0.31f), new(-0.008f, 0.31f)], -0.03f, -0.01f)
        .Cylinder(Vector3.Zero, new(0, 0, -0.05f), 0.065f, 10));

    /// <summary>
    /// The profile pairs a radius with a height, and its last radius of 0 closes the dome. It
    /// starts at y 0.53, where the sockets in Wing end.
    /// </summary>
    private static readonly Mesh Lamps = MeshBuilder.Make("Warning lamps", mesh => mesh
        .Use(0xFF8A2A, Finish.Glow)
        .MirrorX(() => mesh.Lathe(
            new(FrameX, 0.53f, -0.2f), Vector3.UnitY, [new(0.17f, 0), new(0.16f, 0.2f), new(0.1f, 0.3f), new(0, 0.33f)], 12)));

    private static readonly Mesh LargeGear = Gear(LargeTeeth);
    private static readonly Mesh SmallGear = Gear(SmallTeeth);

    public static Node Build(out GearsController gears)
    {
        const float Ratio = (float)LargeTeeth / SmallTeeth;
        // Meshing gears stand apart by the sum of their pitch radii, here 20 * 0.038 = 0.76, which
        // puts the small ones at x 1.64.
        const float OuterX = 2.4f, InnerX = OuterX - (LargeTeeth + SmallTeeth) * ToothRadius;
        // The small gears are turned by half of their 45 degree tooth spacing, so that a tooth
        // meets a gap instead of another tooth.
        Node[] axles =
            [Axle(LargeGear, -OuterX), Axle(SmallGear, -InnerX, 22.5f), Axle(SmallGear, InnerX, 22.5f), Axle(LargeGear, OuterX)];
        // The factors follow the order of the axles. Neighbours in mesh turn opposite ways, and
        // 540 degrees of a large gear pass 18 teeth, which is 810 degrees of a small one.
        gears = new()
        {
            firstGearRotationY0 = 0,
            firstGearRotationY1 = 540,
            gears = [.. axles.Select(axle => axle.Children[0])],
            gearFactors = [1, -Ratio, Ratio, -1],
        };
        return Beam.ToNode().At(0, BridgeY, 0).With(
        [
            gears,
            .. axles,
            Needle.ToNode(castsShadows: false).At(Dial).Turned(0, 0, PressGauge.Sweep).With(new PressGauge()),
            Lamps.ToNode(castsShadows: false).Pulsing(least: 0.7f, period: 1.1f),
        ]);
    }

    /// <summary>Gears turn about their y, so each stands on an axle that points at the player.</summary>
    private static Node Axle(Mesh gear, float x, float phase = 0)
    {
        var axle = new Node("Axle") { gear.ToNode() }.At(x, 0, -0.66f);
        // The right-hand rotation applies first and points y at the player; the phase then turns
        // the gear about that line. It sits on the axle because the controller is given the child.
        axle.LocalRotation = Rotations.Euler(0, 0, phase) * Rotations.Euler(-90, 0, 0);
        return axle;
    }

    private static Mesh Gear(int teeth) => MeshBuilder.Make("Gear", mesh =>
    {
        var radius = teeth * ToothRadius;
        // The gear is drawn facing negative z, and this lays its axis along y for all that follows
        // in the builder.
        using var facingUp = mesh.At(Vector3.Zero, pitch: 90);
        mesh.Use(0xCBD6E6, Finish.Steel).Extrude(Outline.Gear(teeth, radius - 0.06f, radius + 0.06f), -0.08f, 0.08f, 0.02f);
        mesh.Use(Livery.Dark)
            .Around(Vector3.UnitZ, 5, () => mesh.Disc(new(0, radius * 0.56f, -0.085f), -Vector3.UnitZ, radius * 0.15f, 8));
        mesh.Use(Livery.Cylinder, Finish.Enamel).Bolt(new(0, 0, -0.08f), -Vector3.UnitZ, radius * 0.3f);
    });

    private static void Wing(MeshBuilder mesh)
    {
        // Its front is at z -0.57, just behind the gears' backs at -0.66 + 0.08 = -0.58. A thicker
        // panel would cut into them.
        mesh.Use(Livery.Shadowed, Finish.Enamel).Box(new(1.98f, 0, -0.55f), new(1.6f, 0.44f, 0.04f), 0.02f);
        mesh.Use(Livery.Plate, Finish.Enamel).Box(new(FrameX, -0.05f, 0), new(0.75f, 0.95f, 1.25f), 0.1f);
        mesh.Use(Livery.Dark, Finish.Enamel).Cylinder(new(FrameX, 0.4f, -0.2f), new(FrameX, 0.53f, -0.2f), 0.22f, 12);
        mesh.Use(Livery.Bright, Finish.Steel)
            .Row(2, new(0, 0.68f, 0), () => mesh.Bolt(new(0.78f, -0.27f, -0.75f), -Vector3.UnitZ, 0.075f))
            .Row(2, new(0, 0.44f, 0), () => mesh.Bolt(new(FrameX, -0.27f, -0.625f), -Vector3.UnitZ, 0.08f));
        Hose(mesh, Livery.Hose, height: 1.62f, reach: 1.85f);
        Hose(mesh, Livery.Dark, height: 1.2f, reach: 1.4f);
    }

    private static void Hose(MeshBuilder mesh, uint color, float height, float reach)
    {
        // Both ends are slightly sunk, so no gap shows: the top lies within the cylinder's radius
        // of 0.55, and the foot 0.01 below the beam's upper face at 0.36.
        Vector3 top = new(0.5f, height, -0.2f), foot = new(reach, 0.35f, -0.25f);
        mesh.Use(color, Finish.Enamel)
            .Tube(
                [top, new(reach * 0.66f, height + 0.04f, -0.22f), new(reach - 0.07f, height * 0.7f, -0.25f), foot], 0.078f,
                8, 4);
        mesh.Use(0xF2C14E, Finish.Steel)
            .Cylinder(foot, foot + new Vector3(0, 0.15f, 0), 0.115f, 8)
            .Cylinder(top, top + new Vector3(0.15f, 0.01f, 0), 0.115f, 8);
    }

    private static void GaugeFace(MeshBuilder mesh)
    {
        const int Marks = 9;
        mesh.Use(Livery.Bright, Finish.Steel).Cylinder(Dial with { Z = -0.7f }, Dial with { Z = -0.86f }, 0.46f, 24, 0.05f);
        mesh.Use(0xFFF8E8, Finish.Enamel).Disc(Dial with { Z = -0.87f }, -Vector3.UnitZ, 0.37f, 24);
        for (var mark = 0; mark < Marks; mark++)
        {
            // Mark 0 stands at +Sweep, where Build also starts the needle, mark 4 at 0 and mark 8
            // at -Sweep. The 2f keeps the division from being done in integers.
            using var turned = mesh.At(Dial, roll: PressGauge.Sweep * (1 - 2f * mark / (Marks - 1)));
            mesh.Use(mark < 4 ? 0x38C466 : mark < 7 ? Livery.Plate : 0xF0352F, Finish.Enamel)
                .Panel(new(0, 0.275f, 0), 0.125f, 0.11f);
        }
    }
}
