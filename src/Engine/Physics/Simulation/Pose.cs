/*
 * Gives the physics code rigid transforms to compose, invert, blend and apply to points, leaving a
 * node's scale out. Rotations are expected to be of unit length, as Inverse relies on the
 * conjugate undoing them.
 */
namespace Crumple.Engine.Physics;

/// <summary>A position and a rotation, without scale.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static readonly Pose Identity = new(Vector3.Zero, Quaternion.Identity);

    public Pose Inverse
    {
        get
        {
            var back = Quaternion.Conjugate(Rotation);
            return new Pose(Vector3.Transform(-Position, back), back);
        }
    }

    public Matrix4x4 Matrix => Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Position };

    public static Pose Of(Node? node) => node is null ? Identity : new Pose(node.Position, node.Rotation);

    /// <summary>
    /// Returns the end pose itself at a full share, free of rounding, so callers can compare poses
    /// for equality.
    /// </summary>
    public static Pose Lerp(Pose from, Pose to, float share) => share >= 1 || from == to
        ? to
        : new Pose(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Lerp(from.Rotation, to.Rotation, share));

    /// <summary>The turn from one rotation to another, as its axis scaled by its angle in radians.</summary>
    public static Vector3 Turn(Quaternion from, Quaternion to)
    {
        var turn = to * Quaternion.Conjugate(from);
        // A quaternion and its negative are the same rotation; flipping by the sign of W picks the
        // turn of at most 180 degrees.
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(1, turn.W);
        var sine = axis.Length();
        return sine < 1e-6f ? Vector3.Zero : axis * (2 * MathF.Atan2(sine, MathF.Abs(turn.W)) / sine);
    }

    public static Pose operator *(Pose outer, Pose inner) =>
        new(outer.Apply(inner.Position), Quaternion.Normalize(outer.Rotation * inner.Rotation));

    public Vector3 Apply(Vector3 point) => Position + Vector3.Transform(point, Rotation);
}
