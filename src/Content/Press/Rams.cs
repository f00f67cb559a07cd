using Crumple.Content.Art;
using Crumple.Engine.Particles;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Press;

/// <summary>The three arms. Each one's node lies on the face of its plate, where it meets the vehicle.</summary>
internal static class Rams
{
    public const float RodHeight = 1.05f;

    // The sides meet the vehicle first and take most of the load, so the first thud is the heaviest. What the
    // three leave of 1 is all the speed that the press keeps against the safe.
    private const float SideLoad = 0.385f;
    private const float TopLoad = 0.215f;

    /// <summary>The right arm; the left is the same, turned round.</summary>
    private static readonly Mesh SideRam = MeshBuilder.Make("Side ram", mesh =>
    {
        mesh.Use(Livery.Steel, Finish.Steel).BoxBetween(new(0.01f, 0.04f, -1.18f), new(0.13f, 2.24f, 1.18f), 0.03f);
        mesh.Use(0x76849C, Finish.Steel).Row(5, new(0, 0.42f, 0), () => mesh.Box(new(0.02f, 0.3f, 0), new(0.04f, 0.08f, 2.2f)));
        mesh.Use(Livery.Plate, Finish.Enamel).BoxBetween(new(0.11f, 0.02f, -1.25f), new(0.5f, 2.3f, 1.25f), 0.08f);
        mesh.Use(Livery.Bright, Finish.Steel).Row(5, new(0, 0, 0.5f), () => mesh.Bolt(new(0.3f, 2.3f, -1), Vector3.UnitY, 0.07f));
        mesh.MirrorZ(() =>
        {
            mesh.Use(Livery.Plate, Finish.Hazard).Box(new(0.305f, 1.16f, 1.245f), new(0.26f, 2.04f, 0.05f), 0.015f);
            mesh.Use(Livery.Cylinder, Finish.Enamel).Box(new(0.56f, 1.1f, 0.74f), new(0.2f, 1.7f, 0.12f), 0.04f);
            mesh.Use(Livery.Bright, Finish.Steel)
                .Row(2, new(0, 1.7f, 0), () => mesh.Bolt(new(0.5f, 0.3f, 1), Vector3.UnitX, 0.08f));
        });
        mesh.Use(Livery.Dark, Finish.Enamel).Cylinder(new(0.45f, RodHeight, 0), new(0.72f, RodHeight, 0), 0.5f, 18, 0.06f);
        mesh.Use(Livery.Bright, Finish.Chrome).Cylinder(new(0.6f, RodHeight, 0), new(3.3f, RodHeight, 0), 0.29f, 18);
    });

    private static readonly Mesh TopRam = MeshBuilder.Make("Top ram", mesh =>
    {
        mesh.Use(0x4A566E, Finish.Enamel).BoxBetween(new(-0.8f, 0, -1.05f), new(0.8f, 0.12f, 1.05f), 0.03f);
        mesh.Use(Livery.Plate, Finish.Enamel).BoxBetween(new(-0.83f, 0.1f, -1.08f), new(0.83f, 0.54f, 1.08f), 0.08f);
        mesh.Use(Livery.Plate, Finish.Hazard).Box(new(0, 0.32f, -1.075f), new(1.46f, 0.28f, 0.05f), 0.015f);
        mesh.MirrorX(() =>
        {
            mesh.Use(Livery.Bright, Finish.Steel).MirrorZ(() => mesh.Bolt(new(0.62f, 0.54f, 0.85f), Vector3.UnitY, 0.08f));
            mesh.Use(Livery.Bright, Finish.Chrome).Cylinder(new(0.66f, 0.5f, 0), new(0.66f, 3.4f, 0), 0.075f, 10);
            mesh.Use(Livery.Cylinder, Finish.Enamel).Cylinder(new(0.66f, 0.5f, 0), new(0.66f, 0.72f, 0), 0.14f, 12, 0.03f);
        });
        mesh.Use(Livery.Dark, Finish.Enamel).Cylinder(new(0, 0.5f, 0), new(0, 0.78f, 0), 0.5f, 18, 0.07f);
        mesh.Use(Livery.Bright, Finish.Chrome).Cylinder(new(0, 0.7f, 0), new(0, 3.8f, 0), 0.31f, 18);
    });

    /// <param name="side">Left or right.</param>
    /// <param name="delay">The press's travel at which this arm sets off.</param>
    /// <param name="pace">Enough above 1 to make up for the delay.</param>
    public static Node Side(PressSideEnum side, float delay, float pace)
    {
        var outward = side == PressSideEnum.LEFT ? -Vector3.UnitX : Vector3.UnitX;
        var arm = new PressArm
        {
            pressSide = side,
            startPos = outward * SideOpen,
            endPos = outward * SideClosed,
            factorDelta = delay,
            factorMultiplier = pace,
            loadFactor = SideLoad,
        };
        return new Node($"Arm {side}")
        {
            arm,
            SideRam.ToNode().Turned(0, side == PressSideEnum.LEFT ? 180 : 0, 0),
            new Node("Plate") { new BoxCollider { Size = new(0.5f, 2.3f, 2.5f) } }
                .At(outward * 0.25f + Vector3.UnitY * 1.15f)
                .OnLayer(StageLayers.Arm),
            Vent(arm, outward + new Vector3(0, 0.5f, -0.6f)).At(outward * 0.6f + new Vector3(0, 0.2f, -1)),
        }.At(arm.startPos);
    }

    /// <param name="ram">What is seen of the arm. It rolls back with the bridge, while the arm's node stays in line.</param>
    public static Node Top(out Node ram)
    {
        var arm = new PressArm
        {
            pressSide = PressSideEnum.TOP,
            startPos = new(0, TopOpen, 0),
            endPos = new(0, TopClosed, 0),
            factorMultiplier = 1.15f,
            loadFactor = TopLoad,
        };
        ram = TopRam.ToNode().With(
            Vent(arm, new(-1, 0.7f, 0)).At(-0.5f, 0.7f, -0.4f), Vent(arm, new(1, 0.7f, 0)).At(0.5f, 0.7f, -0.4f));
        return new Node("Arm TOP") { arm, ram }.At(arm.startPos);
    }

    /// <summary>Lets off steam as the arm takes its load.</summary>
    private static Node Vent(PressArm arm, Vector3 way)
    {
        var steam = Puffs.Burst(0xFFFFFF, 6, EmitterShape.Cone(way, 24), speed: (1.2f, 4), size: (0.25f, 0.5f));
        arm.OnStartCrashingEvent.Add(steam.Play);
        return steam.ToNode();
    }
}
