using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Crumple.Engine.Physics;

/// <summary>
/// A collider as the solver sees it. One shape serves every kind of collider under any offset and scale, so a resize costs
/// a matrix and allocates nothing.
/// </summary>
internal sealed class ColliderShape(Collider collider, Actor actor) : RigidBodyShape
{
    private const float LeastThickness = 0.04f;
    private const float Tolerance = 1e-3f;

    private Matrix4x4 toActor;
    private Vector3 padding;
    private Vector3 inside;
    private int revision = -1;

    public Collider Collider => collider;

    public Actor Actor => actor;

    public bool IsSolid { get; private set; }

    /// <summary>The middle of the shape's box, relative to the actor's node.</summary>
    public Vector3 Middle { get; private set; }

    public Vector3 Size { get; private set; }

    /// <summary>Takes over the collider's present place, size and solidity, and tells whether any of them changed.</summary>
    public bool Refresh()
    {
        var now = collider.Node.LocalToWorld * Pose.Of(actor.Node).Inverse.Matrix;
        if (revision == collider.Revision && IsSolid != collider.IsTrigger && IsNear(now, toActor))
        {
            return false;
        }

        (toActor, revision, IsSolid) = (now, collider.Revision, !collider.IsTrigger);
        var (min, max) = collider.BoundsUnder(toActor);
        padding = Vector3.Max(new Vector3(LeastThickness) - (max - min), Vector3.Zero) / 2;
        (Middle, Size) = ((min + max) / 2, max - min + 2 * padding);
        inside = Vector3.Transform(collider.Inside, toActor);
        return true;
    }

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = collider.Farthest(direction, toActor) + Vector3.CopySign(padding, direction) - actor.CenterOfMass;

    public override void GetCenter(out JVector point) => point = inside - actor.CenterOfMass;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var toWorld = new Pose(position, orientation).Matrix;
        var middle = Vector3.Transform(Middle - actor.CenterOfMass, toWorld);
        var reach = (Vector3.Abs(toWorld.X.AsVector3()) * Size.X
            + Vector3.Abs(toWorld.Y.AsVector3()) * Size.Y
            + Vector3.Abs(toWorld.Z.AsVector3()) * Size.Z) / 2;
        box = new JBoundingBox(middle - reach, middle + reach);
    }

    private static bool IsNear(in Matrix4x4 a, in Matrix4x4 b) =>
        (a.X - b.X).LengthSquared() + (a.Y - b.Y).LengthSquared() + (a.Z - b.Z).LengthSquared() + (a.W - b.W).LengthSquared()
        < Tolerance * Tolerance;
}
