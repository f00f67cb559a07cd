namespace Crumple.Engine.Physics;

/// <summary>
/// A dynamic body's tie to its node's parent. The body shares the parent's velocity, so a load stays put on a truck that
/// pulls away, and it is drawn relative to the parent, so it does not trail a step behind.
/// </summary>
internal sealed class Rider(Node node)
{
    private Node? parent;
    private Pose parentPose;
    private Pose previous;
    private Pose latest;
    private Pose written;

    /// <summary>The part of the body's velocity that it owes to the parent.</summary>
    public Vector3 Velocity { get; private set; }

    public Vector3 Spin { get; private set; }

    /// <summary>Whether something other than physics has placed or re-parented the node.</summary>
    public bool WasMoved => node.Parent != parent || LocalPose != written;

    private Pose LocalPose => new(node.LocalPosition, node.LocalRotation);

    public bool ParentJumps(float distance) => Vector3.Distance(Pose.Of(parent).Position, parentPose.Position) > distance;

    public void Restart()
    {
        parent = node.Parent;
        parentPose = Pose.Of(parent);
        previous = latest = parentPose.Inverse * Pose.Of(node);
        written = LocalPose;
        Velocity = Spin = Vector3.Zero;
    }

    /// <summary>Takes this step's share of the parent's movement, as felt at a point.</summary>
    public void Advance(Vector3 point, float seconds, int stepsLeft)
    {
        var next = Pose.Lerp(parentPose, Pose.Of(parent), 1f / stepsLeft);
        var moves = next != parentPose;
        Velocity = moves ? (next.Apply(parentPose.Inverse.Apply(point)) - point) / seconds : Vector3.Zero;
        Spin = moves ? Pose.Turn(parentPose.Rotation, next.Rotation) / seconds : Vector3.Zero;
        parentPose = next;
    }

    public void Record(Pose pose)
    {
        (previous, latest) = (latest, parentPose.Inverse * pose);
        Write(latest);
    }

    public void Show(float share)
    {
        if (previous != latest)
        {
            Write(Pose.Lerp(previous, latest, share));
        }
    }

    private void Write(Pose relative)
    {
        (node.Position, node.Rotation) = Pose.Of(parent) * relative;
        written = LocalPose;
    }
}
