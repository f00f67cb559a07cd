/*
 * Gives Collider the box's farthest corner along a direction, from which it works out bounds.
 */
namespace Crumple.Engine.Physics;

/// <summary>A box along its node's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override Vector3 Inside => Center;

    /// <summary>
    /// Each half extent takes its component's sign, so direction (1, -2, 3) picks corner (+, -, +).
    /// </summary>
    private protected override Vector3 Farthest(Vector3 direction) => Center + Vector3.CopySign(Size / 2, direction);
}
