/*
 * Offers one cone shape in two ways: TrafficCone adds it to a larger mesh, while Build sets out
 * six loose cones with bodies of their own, all sharing one mesh for both look and collision.
 */
using Crumple.Content.Art;
using Crumple.Content.Press;

namespace Crumple.Content.Sceneries;

/// <summary>The cones that stand round the press, waiting to be knocked over for a mission.</summary>
internal static class TrafficCones
{
    private const uint Orange = 0xFF6A1E;

    private static readonly Mesh Cone = MeshBuilder.Make("Cone", mesh => mesh.TrafficCone(Vector3.Zero));

    /// <summary>
    /// The height of -0.03 matches the top of the first slab in Land.Colliders, -0.53 + 0.5, so
    /// those cones start out resting on it.
    /// </summary>
    private static readonly (Vector3 Place, float Scale)[] Places =
    [
        (new(-2.62f, 0, -1.62f), 0.72f),
        (new(2.72f, 0, -1.62f), 0.72f),
        (new(-0.2f, -0.03f, 7.6f), 1),
        (new(0.9f, -0.03f, 5.6f), 1),
        (new(-3.9f, -0.03f, 8.2f), 1),
        (new(-2.2f, -0.03f, 6.4f), 1),
    ];

    public static Node Build() => new("Cones") { Places.Select(cone => Loose().At(cone.Place).Scaled(cone.Scale)) };

    public static MeshBuilder TrafficCone(this MeshBuilder mesh, Vector3 at)
    {
        mesh.Use(Orange, Finish.Enamel)
            .Box(at + new Vector3(0, 0.04f, 0), new(0.5f, 0.08f, 0.5f), 0.03f)
            .Lathe(at, Vector3.UnitY, [new(0.2f, 0.06f), new(0.05f, 0.7f), new(0, 0.71f)], 10);
        // The white band lies about 0.005 outside the orange: at height 0.28 the cone's radius is
        // 0.148 and the band's 0.153.
        return mesh.Use(0xFFFFFF, Finish.Enamel).Lathe(at, Vector3.UnitY, [new(0.153f, 0.28f), new(0.108f, 0.47f)], 10);
    }

    private static Node Loose() => Cone.ToNode(StockMaterials.Unfogged)
        .With(
            new Body { Mass = 2, Bounciness = 0.3f },
            new HullCollider { Mesh = Cone },
            new DisableKinematic { playSoundClip = [SfxClipType.crack_plastic_low, SfxClipType.crack_plastic_medium] },
            new MissionTrigger { onlyOnce = true })
        .OnLayer(StageLayers.Prop);
}
