/*
 * Builds the meadow's loose props as nodes with their own physics bodies. The meshes are made once
 * and shared, while the nodes, bodies and animations are new for each call. A sheep gets idle
 * clips and the two components that deal with a hit; hurdles and crates share all but their mesh
 * and placing through Wooden.
 */
using Crumple.Content.Art;
using Crumple.Content.Press;
using Crumple.Engine.Animation;

namespace Crumple.Content.Sceneries;

/// <summary>The sheep and the woodwork around them: all of it stands until something from the press hits it.</summary>
internal static class Flock
{
    private const uint Wool = 0xFFFBF2;
    private const uint Skin = 0x4A4258;

    /// <summary>
    /// Set in the fleece's space, as the head is its child, and lying inside the wool so that no
    /// gap opens when the head turns.
    /// </summary>
    private static readonly Vector3 Neck = new(0.42f, 0.72f, 0);

    private static readonly Mesh Fleece = MeshBuilder.Make("Fleece", mesh =>
    {
        mesh.Use(Wool).Ellipsoid(new(0, 0.6f, 0), new(0.52f, 0.34f, 0.34f), 8).Sphere(new(-0.6f, 0.72f, 0), 0.11f, 7);
        using (mesh.At(0, 0.6f, 0))
        {
            mesh.Row(
                3, new(0.29f, 0, 0),
                () => mesh.Around(Vector3.UnitX, 5, () => mesh.Sphere(new(-0.29f, 0.21f, 0), 0.21f, 7)));
        }

        // One leg mirrored twice gives four. It ends at 0.4, inside the body, which hides the
        // joint.
        mesh.Use(Skin).MirrorX(() => mesh.MirrorZ(() => mesh.Cylinder(new(0.27f, 0, 0.16f), new(0.27f, 0.4f, 0.16f), 0.06f, 7)));
    });

    /// <summary>
    /// The origin is the neck, the point the head turns about.
    /// </summary>
    private static readonly Mesh Head = MeshBuilder.Make("Head", mesh =>
    {
        mesh.Use(Skin).Ellipsoid(new(0.22f, 0.03f, 0), new(0.25f, 0.19f, 0.18f), 10);
        mesh.Use(Wool).Sphere(new(0.12f, 0.2f, 0), 0.14f, 7);
        mesh.MirrorZ(() =>
        {
            mesh.Use(Skin).Ellipsoid(new(0.1f, 0.08f, 0.24f), new(0.06f, 0.045f, 0.13f), 6);
            mesh.Use(0xFFFFFF).Sphere(new(0.29f, 0.12f, 0.11f), 0.07f, 7);
            mesh.Use(0x14101E).Sphere(new(0.325f, 0.125f, 0.145f), 0.035f, 6);
        });
    });

    private static readonly Mesh Rails = MeshBuilder.Make("Hurdle", mesh =>
    {
        mesh.Use(0xB9804E).MirrorX(() => mesh.Box(new(0.62f, 0.42f, 0), new(0.14f, 0.84f, 0.14f), 0.03f));
        mesh.Use(0xE0A868).Row(2, new(0, 0.32f, 0), () => mesh.Box(new(0, 0.3f, -0.08f), new(1.52f, 0.15f, 0.06f), 0.02f));
    });

    private static readonly Mesh Box = MeshBuilder.Make("Crate", mesh => mesh.Crate(Vector3.Zero, 0.7f));

    public static Node Sheep(Vector3 at, float yaw)
    {
        var head = Head.ToNode(StockMaterials.Unfogged).At(Neck);
        var fleece = Fleece.ToNode(StockMaterials.Unfogged).With(head);
        // Each of these curves starts and ends at 0, the rest pose, so the clips can follow one
        // another without a jump. While grazing, the head bobs between 58 and 58 * 0.82, about 48
        // degrees.
        var nibble = Curve.Eased((0, 0), (0.15f, 1), (0.3f, 0.82f), (0.42f, 1), (0.55f, 0.82f), (0.7f, 1), (0.9f, 0));
        var glance = Curve.Eased((0, 0), (0.15f, 1), (0.4f, 1), (0.6f, -1), (0.85f, -1), (1, 0));
        var hops = Curve.Eased((0, 0), (0.12f, 1), (0.24f, 0), (0.36f, 0.7f), (0.48f, 0));
        // The tracks hold this sheep's own head and fleece, so the clips cannot be shared like the
        // meshes. Hop moves the fleece, with its head, and leaves the body and collider where they
        // are.
        AnimationClip[] idles =
        [
            new("Graze", 3, new ClipTrack(head, TrackChannel.EulerAngles, Vector3.Zero, new(0, 0, -58), nibble)),
            new("Look", 2.6f, new ClipTrack(head, TrackChannel.EulerAngles, Vector3.Zero, new(0, 38, 0), glance)),
            new("Hop", 1.5f, new ClipTrack(fleece, TrackChannel.Position, Vector3.Zero, new(0, 0.28f, 0), hops)),
        ];
        return new Node("Sheep")
        {
            fleece,
            new Body { Mass = 40, Bounciness = 0.5f },
            new BoxCollider { Center = new(0, 0.5f, 0), Size = new(1.1f, 0.96f, 0.75f) },
            new AnimationPlayer(idles),
            new Sheep { animationsNames = Array.ConvertAll(idles, clip => clip.Name) },
            new Startled(),
        }.At(at).Turned(0, yaw, 0).OnLayer(StageLayers.Prop);
    }

    public static Node Hurdle(Vector3 at, float yaw) => Wooden(Rails).At(at).Turned(0, yaw, 0);

    /// <summary>
    /// The yaw comes from X to vary the crates: 9 degrees at X 1, -39.6 at -4.4.
    /// </summary>
    public static Node Crate(Vector3 at) => Wooden(Box).At(at).Turned(0, at.X * 9, 0);

    private static Node Wooden(Mesh mesh) => mesh.ToNode(StockMaterials.Unfogged)
        .With(
            new Body { Mass = 25, Bounciness = 0.25f },
            new HullCollider { Mesh = mesh },
            new DisableKinematic
            {
                playSoundOnCollision = true,
                playSoundClip = [SfxClipType.woodCrash1, SfxClipType.woodCrash2],
            })
        .OnLayer(StageLayers.Prop);
}
