namespace Crumple.Engine.Physics;

/// <summary>
/// A convex volume that follows its node's pose and scale. It belongs to the nearest <see cref="Physics.Body"/> on or above
/// its node; without one it is an immovable part of the scene.
/// </summary>
public abstract class Collider : Component
{
    private HashSet<Collider>? ignored;

    /// <summary>A trigger stops nothing: it reports what enters and leaves it, and rays pass through it.</summary>
    public bool IsTrigger { get; set; }

    public Body? Body
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<Body>() is { Enabled: true } body)
                {
                    return body;
                }
            }

            return null;
        }
    }

    /// <summary>The box around the collider in world space.</summary>
    public Bounds Bounds => BoundsUnder(Node.LocalToWorld);

    internal ColliderShape? Shape { get; set; }

    /// <summary>Rises whenever the volume changes in its node's space.</summary>
    internal int Revision { get; private set; }

    /// <summary>Lets the two colliders pass through each other unreported, or makes them meet again.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        if (ignore)
        {
            (ignored ??= []).Add(other);
            (other.ignored ??= []).Add(this);
        }
        else
        {
            ignored?.Remove(other);
            other.ignored?.Remove(this);
        }

        Shape?.Actor.ReviewContacts();
    }

    public bool Ignores(Collider other) => ignored is not null && ignored.Contains(other);

    internal bool Meets(Collider other) => PhysicsWorld.LayersMeet(Node.Layer, other.Node.Layer) && !Ignores(other);

    /// <summary>The point that lies farthest along a direction once the volume has been put through a transform.</summary>
    internal Vector3 Farthest(Vector3 direction, in Matrix4x4 transform)
    {
        var local = new Vector3(
            Vector3.Dot(transform.X.AsVector3(), direction),
            Vector3.Dot(transform.Y.AsVector3(), direction),
            Vector3.Dot(transform.Z.AsVector3(), direction));
        return Vector3.Transform(Farthest(local), transform);
    }

    internal Bounds BoundsUnder(in Matrix4x4 transform)
    {
        Vector3 min = default, max = default;
        for (var i = 0; i < 3; i++)
        {
            var axis = Vector3.Zero.WithElement(i, 1);
            min[i] = Farthest(-axis, transform)[i];
            max[i] = Farthest(axis, transform)[i];
        }

        return new Bounds(min, max);
    }

    /// <summary>A point well inside the volume, in the node's space.</summary>
    internal abstract Vector3 Inside { get; }

    private protected abstract Vector3 Farthest(Vector3 direction);

    private protected static Vector3 OnSphere(Vector3 direction, float radius) =>
        direction.Length() is > 1e-12f and var length ? direction * (radius / length) : Vector3.Zero;

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        Revision++;
    }

    protected override void OnEnable() => PhysicsWorld.Simulation.Add(this);

    protected override void OnDisable() => PhysicsWorld.Simulation.Remove(this);

    protected override void OnDestroy()
    {
        foreach (var other in ignored ?? [])
        {
            other.ignored!.Remove(this);
        }
    }
}
