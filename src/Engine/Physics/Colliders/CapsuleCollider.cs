/*
 * Gives Collider a capsule's farthest point, found by moving a ball to one end of the core
 * segment.
 */
namespace Crumple.Engine.Physics;

/// <summary>A capsule along its node's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    internal override Vector3 Inside => Center;

    /// <summary>
    /// Radius 0.5 and height 2 shift the ball by 0.5; a height under twice the radius shifts
    /// nothing, leaving a sphere.
    /// </summary>
    private protected override Vector3 Farthest(Vector3 direction) =>
        Center + OnSphere(direction, Radius) + Vector3.UnitY * MathF.CopySign(MathF.Max(0, Height / 2 - Radius), direction.Y);
}
