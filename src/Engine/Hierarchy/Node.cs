using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Crumple.Engine;

/// <summary>
/// A named place in a scene: a transform, child nodes and components. A tree is built whole and stays inert until it is
/// put into a scene or under a node that is in one.
/// </summary>
[SuppressMessage("Design", "CA1010", Justification = "Enumerable only so that initialisers can list its members.")]
public class Node(string name) : Entity, IEnumerable
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool isMatrixStale = true;

    public string Name { get; set; } = name;

    /// <summary>The layer, 0 to 31, by which physics and cameras select nodes.</summary>
    public int Layer { get; set; }

    /// <summary>A free mark that rules can test for.</summary>
    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>The scene this node is in; null while it is inert.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The template that built this node, if it is the root of an instance.</summary>
    public Template? Source { get; internal set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a scene, active, and below active nodes only.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidateTransform();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            InvalidateTransform();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidateTransform();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The length of each of the node's own axes in the world. Shear and mirroring are lost.</summary>
    public Vector3 WorldScale
    {
        get
        {
            var m = LocalToWorld;
            return new(m.X.AsVector3().Length(), m.Y.AsVector3().Length(), m.Z.AsVector3().Length());
        }
    }

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isMatrixStale)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = LocalPosition;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                isMatrixStale = false;
            }

            return localToWorld;
        }
    }

    /// <summary>A node that is scaled to nothing has no inverse; it maps every point to its origin.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position);

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            Lifecycle.Refresh(this, Scene);
        }
    }

    /// <summary>Adds a child, which keeps its local placement, or a component.</summary>
    public T Add<T>(T member)
        where T : Entity
    {
        if (member is Node child)
        {
            child.SetParent(this, keepWorldPose: false);
        }
        else if (member is Component component)
        {
            component.Attach(this);
            components.Add(component);
            component.SyncWithNode();
        }

        return member;
    }

    /// <summary>Adds several members, so that an initialiser can hold a generated row of them.</summary>
    public void Add(IEnumerable<Entity> members)
    {
        foreach (var member in members)
        {
            Add(member);
        }
    }

    /// <summary>Moves this node under another one, or with null to the top of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true) =>
        MoveTo(parent, parent is null ? Scene : parent.Scene, keepWorldPose);

    /// <summary>Makes this a root that outlives scene loads. An inert node comes to life by it.</summary>
    public void KeepAcrossScenes() => MoveTo(null, Scenes.Kept, keepWorldPose: true);

    /// <summary>Destroys this node after some game time.</summary>
    public void Destroy(float delay) => DelayedCalls.Add(this, Destroy, delay);

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    internal void MoveTo(Node? parent, Scene? scene, bool keepWorldPose)
    {
        if (parent is not null && parent.IsUnder(this))
        {
            throw new InvalidOperationException($"'{this}' cannot be placed under itself.");
        }

        if (IsDestroyed || (parent == Parent && scene == Scene))
        {
            return;
        }

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        (parent?.children ?? scene?.RootList)?.Add(this);
        InvalidateTransform();
        OnParentChanged();
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            Rescale(scale);
        }

        Lifecycle.Refresh(this, scene);
    }

    internal void Detach()
    {
        (Parent?.children ?? Scene?.RootList)?.Remove(this);
        Parent = null;
    }

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>Passes scene and activity down the tree, and collects the components whose node woke or fell asleep.</summary>
    internal void Propagate(Scene? scene, List<Component> changed)
    {
        var active = scene is not null && ActiveSelf && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy && scene == Scene)
        {
            return;
        }

        if (active != ActiveInHierarchy)
        {
            changed.AddRange(components);
        }

        Scene = scene;
        ActiveInHierarchy = active;
        foreach (var child in children)
        {
            child.Propagate(scene, changed);
        }
    }

    protected virtual void OnParentChanged()
    {
    }

    protected void InvalidateTransform()
    {
        // A matrix is only ever computed after its parent's, so everything below a stale node is stale already.
        if (isMatrixStale)
        {
            return;
        }

        isMatrixStale = true;
        foreach (var child in children)
        {
            child.InvalidateTransform();
        }
    }

    private void Rescale(Vector3 worldScale)
    {
        var current = WorldScale;
        if (current.X * current.Y * current.Z > 0)
        {
            LocalScale *= worldScale / current;
        }
    }
}
