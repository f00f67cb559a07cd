using Crumple.Content.Art;
using Crumple.Engine.Animation;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Press;

/// <summary>The two leaves that the vehicle stands on, and the latch that lets them go.</summary>
internal static class TrapDoors
{
    private const float OpenAngle = 82;

    /// <summary>Above the top of a full load, so that no wreck has to wait for the time-out.</summary>
    private const float DoneHeight = -3.2f;

    private static readonly Vector3 LeafCenter = new(-HatchX / 2, -0.1f, 0);
    private static readonly Vector3 LeafSize = new(HatchX - 0.02f, 0.2f, HatchZ * 2 - 0.02f);

    /// <summary>The right leaf, with its hinge at the origin.</summary>
    private static readonly Mesh Leaf = MeshBuilder.Make("Leaf", mesh =>
    {
        mesh.Use(0xA2B0C4, Finish.Tread).Box(LeafCenter, LeafSize, 0.04f);
        mesh.Use(Livery.Plate, Finish.Hazard).Box(new(0.15f - HatchX, -0.097f, 0), new(0.29f, 0.205f, LeafSize.Z + 0.01f), 0.02f);
        mesh.Use(Livery.Dark, Finish.Enamel).Cylinder(new(0, -0.14f, -HatchZ), new(0, -0.14f, HatchZ), 0.12f, 10);
        mesh.Use(Livery.Cylinder, Finish.Enamel)
            .Row(3, new(0, 0, 1.1f), () => mesh.Box(new(-1.1f, -0.27f, -1.1f), new(2.1f, 0.18f, 0.14f), 0.04f));
    });

    private static readonly Mesh Lever = MeshBuilder.Make("Latch", mesh =>
    {
        mesh.Use(Livery.Dark, Finish.Enamel).Cylinder(Vector3.Zero, new(0, 0, -0.12f), 0.14f, 12, 0.03f);
        mesh.Use(Livery.Bright, Finish.Steel).Cylinder(new(0, 0, -0.08f), new(0, 0.48f, -0.14f), 0.04f, 8);
        mesh.Use(Livery.Hose, Finish.Gloss).Sphere(new(0, 0.52f, -0.14f), 0.11f);
    });

    public static Node Build()
    {
        Vector3 latched = new(0, 0, -40), released = new(0, 0, -150);
        var lever = Lever.ToNode().At(3, -0.33f, DeckFront - 0.11f).Turned(0, 0, latched.Z);
        var pull = new ClipTrack(lever, TrackChannel.EulerAngles, latched, released, Curve.Linear(0, 0, 1, 1));
        return new("Trap doors")
        {
            Hinge(side: -1).As(out var left),
            Hinge(side: 1).As(out var right),
            lever,
            new AnimationPlayer(new AnimationClip(PlatformDoors.AnimationClipName, 1, pull)).As(out var latch),
            new PlatformDoors
            {
                platforms = [new(left, new(0, 0, -OpenAngle)), new(right, new(0, 0, OpenAngle))],
                animations = [latch],
                closePositionY = DoneHeight,

                // The leaves fly open ahead of the falling wreck, which never touches them.
                openCurve = Curve.Lines((0, 0), (0.3f, 1), (1, 1)),
            },
        };
    }

    private static Node Hinge(int side) => new Node("Hinge")
    {
        Leaf.ToNode().Turned(0, side < 0 ? 180 : 0, 0).With(new BoxCollider { Center = LeafCenter, Size = LeafSize }),
    }.At(side * HatchX, 0, 0).OnLayer(StageLayers.Deck);
}
