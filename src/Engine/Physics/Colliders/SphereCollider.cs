namespace Crumple.Engine.Physics;

/// <summary>A ball; an uneven scale makes an ellipsoid of it.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Vector3 Inside => Center;

    private protected override Vector3 Farthest(Vector3 direction) => Center + OnSphere(direction, Radius);
}
