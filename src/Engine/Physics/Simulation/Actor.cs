/*
 * Carries state between a node and its solver body around each physics step. BeforeStep settles
 * the motion type, brings shapes, mass and contacts up to date, then either drives a dynamic body
 * by velocity or makes a placed one follow its node. After the solver has run, AfterStep copies
 * velocities back to the Body and hands the pose to the Rider, from which Interpolate draws.
 * Attach, Detach and ReviewContacts leave flags that the next BeforeStep acts on. The solver's
 * origin is the centre of mass rather than the node, so whole poses pass through the Pose
 * property.
 */
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Crumple.Engine.Physics;

/// <summary>
/// Keeps one body of the solver and one node in step: a <see cref="Physics.Body"/>, or a collider that has none.
/// </summary>
internal sealed class Actor
{
    private const float MaxSpeed = 45;

    // Anything that moves farther in one step was put there, and must not sweep up what lies between.
    private const float JumpDistance = 2;

    // Sweeping costs more than all the rest of a step, and anything slower cannot cross a wall in one.
    private const float SweptSpeed = 8;
    private const float SceneFriction = 0.2f;

    private readonly World world;
    private readonly RigidBody rigid;
    private readonly Rider rider;
    /// <summary>
    /// How far along the way to the node the last step came; Follow measures movement from here.
    /// </summary>
    private Pose followed;
    private float appliedMass;
    private Vector3 appliedGravity;
    private bool shapesChanged;
    private bool contactsStale;

    public Actor(World world, Node node, Body? body, Action<Arbiter> collided)
    {
        (this.world, Node, Body) = (world, node, body);
        rider = new Rider(node);
        rigid = world.CreateRigidBody();
        rigid.MotionType = MotionType.Static;
        rigid.Friction = SceneFriction;
        rigid.Damping = (0, 0);
        rigid.DeactivationThreshold = (0.15f, 0.1f);
        rigid.BeginCollide += collided;
        Pose = followed = Pose.Of(node);
    }

    public Node Node { get; }

    public Body? Body { get; }

    /// <summary>Where the solver's origin lies, relative to the node.</summary>
    public Vector3 CenterOfMass { get; private set; }

    /// <summary>
    /// A body free to move must be simulated even without shapes, since gravity and forces still
    /// act on it.
    /// </summary>
    public bool IsNeeded => rigid.Shapes.Count > 0 || Body is { IsKinematic: false };

    private bool IsDynamic => rigid.MotionType == MotionType.Dynamic;

    private Pose Pose
    {
        // With a centre of mass of (0, 1, 0) and no rotation, a node at (5, 0, 0) has its solver
        // body at (5, 1, 0).
        get => new((Vector3)rigid.Position - Vector3.Transform(CenterOfMass, rigid.Orientation), rigid.Orientation);
        set => (rigid.Position, rigid.Orientation) = (value.Apply(CenterOfMass), value.Rotation);
    }

    /// <summary>The two shapes of a contact, in the order of its bodies.</summary>
    public static (ColliderShape First, ColliderShape Second) ShapesOf(Arbiter contact) =>
        (ShapeIn(contact.Body1, contact.Handle.Data.Key), ShapeIn(contact.Body2, contact.Handle.Data.Key));

    public ColliderShape Attach(Collider collider)
    {
        var shape = new ColliderShape(collider, this);
        shape.Refresh();
        // The solver leaves the mass alone here; the flag below makes the next BeforeStep
        // distribute it.
        rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
        shapesChanged = true;
        return shape;
    }

    public void Detach(ColliderShape shape)
    {
        // Comes before the removal, while the connections still list the neighbours that may be
        // asleep against this shape.
        Wake();
        rigid.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        shape.Collider.Shape = null;
        shapesChanged = true;
    }

    public void Remove()
    {
        while (rigid.Shapes.Count > 0)
        {
            Detach((ColliderShape)rigid.Shapes[0]);
        }

        world.Remove(rigid);
    }

    /// <summary>Asks that contacts which should no longer exist are dropped before the next step.</summary>
    public void ReviewContacts() => contactsStale = true;

    public void BeforeStep(float seconds, int stepsLeft)
    {
        var wasDynamic = IsDynamic;
        // True when the wanted kind of motion differs from the present one. A collider without a
        // Body is never dynamic.
        if (Body is { IsKinematic: false } != wasDynamic)
        {
            rigid.MotionType = wasDynamic ? MotionType.Kinematic : MotionType.Dynamic;
            rigid.EnableCcd = false;
            Pose = followed = Pose.Of(Node);
            rider.Restart();
            shapesChanged = true;
        }

        RefreshShapes();
        if (Body is not null)
        {
            (rigid.Friction, rigid.Restitution) = (Body.Friction, Body.Bounciness);
        }

        if (IsDynamic)
        {
            Drive(Body!, seconds, stepsLeft);
        }
        else
        {
            Follow(seconds, stepsLeft);
        }
    }

    public void AfterStep()
    {
        if (!IsDynamic)
        {
            return;
        }

        // Clears the speed left over when the body fell asleep, so that the Body reports rest.
        // Writing to the data does not wake it.
        if (!rigid.IsActive)
        {
            rigid.Data.Velocity = rigid.Data.AngularVelocity = JVector.Zero;
        }

        (Body!.Velocity, Body.AngularVelocity) = (rigid.Velocity, rigid.AngularVelocity);
        rider.Record(Pose);
    }

    public void Interpolate(float share)
    {
        // A node placed from outside since the last write is left alone: drawing over it would
        // lose the new place before Drive can pick it up.
        if (IsDynamic && !Body!.IsKinematic && !rider.WasMoved)
        {
            rider.Show(share);
        }
    }

    private static ColliderShape ShapeIn(RigidBody body, ArbiterKey key)
    {
        var index = 0;
        // The loop has no bound, so the key must name a shape that is still attached to this body.
        while (body.Shapes[index].ShapeId != key.Key1 && body.Shapes[index].ShapeId != key.Key2)
        {
            index++;
        }

        return (ColliderShape)body.Shapes[index];
    }

    private void RefreshShapes()
    {
        foreach (var shape in rigid.Shapes)
        {
            shapesChanged |= ((ColliderShape)shape).Refresh();
        }

        // Must precede the tree update below, because the shapes' boxes are measured from the
        // centre of mass that this may move.
        if (IsDynamic && (shapesChanged || appliedMass != Body!.Mass))
        {
            DistributeMass(Body!.Mass);
        }

        if (shapesChanged)
        {
            rigid.ClearContactCache();
            foreach (var shape in rigid.Shapes)
            {
                world.DynamicTree.Update(shape);
            }
        }

        if (shapesChanged || contactsStale)
        {
            Wake();
            // The search starts afresh after each removal, since removing a contact changes the
            // set being enumerated.
            while (FindVoidContact() is { } contact)
            {
                world.Remove(contact);
            }
        }

        shapesChanged = contactsStale = false;
    }

    private Arbiter? FindVoidContact()
    {
        foreach (var contact in rigid.Contacts)
        {
            var (first, second) = ShapesOf(contact);
            if (!Simulation.Collide(first.Collider, second.Collider))
            {
                return contact;
            }
        }

        return null;
    }

    private void Wake()
    {
        rigid.SetActivationState(true);
        foreach (var neighbour in rigid.Connections)
        {
            neighbour.SetActivationState(true);
        }
    }

    // The mass fills the box around the solid shapes: near enough for debris, and never singular.
    private void DistributeMass(float mass)
    {
        // The range starts inverted, so it stays so when no solid shape is found, and a unit cube
        // around the node stands in.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var each in rigid.Shapes)
        {
            if (each is ColliderShape { IsSolid: true } shape)
            {
                (min, max) = (Vector3.Min(min, shape.Middle - shape.Size / 2), Vector3.Max(max, shape.Middle + shape.Size / 2));
            }
        }

        if (min.X > max.X)
        {
            (min, max) = (new Vector3(-0.5f), new Vector3(0.5f));
        }

        // Read before the centre of mass changes and written back after, so the solver's origin
        // shifts while the node's pose stays put.
        var pose = Pose;
        CenterOfMass = (min + max) / 2;
        Pose = pose;

        // Inertia of a solid box: with a size of (1, 2, 3) and a mass of 12, squares is (1, 4, 9)
        // and M11 becomes 1 / 13.
        var squares = (max - min) * (max - min) * (mass / 12);
        var inverseInertia = default(JSymmetricMatrix);
        inverseInertia.M11 = 1 / (squares.Y + squares.Z);
        inverseInertia.M22 = 1 / (squares.X + squares.Z);
        inverseInertia.M33 = 1 / (squares.X + squares.Y);
        rigid.SetMassInertia(inverseInertia, 1 / mass, setAsInverse: true);
        appliedMass = mass;
    }

    // A body that is placed pushes nothing, so it is given the velocity that takes it to its node.
    private void Follow(float seconds, int stepsLeft)
    {
        // Spreads the node's movement evenly over the steps due: 3 units with 3 steps left go as
        // 1/3 of 3, 1/2 of 2, then all of the last 1.
        var target = Pose.Lerp(followed, Pose.Of(Node), 1f / stepsLeft);
        var (velocity, spin) = (Vector3.Zero, Vector3.Zero);
        if (Vector3.Distance(target.Position, followed.Position) > JumpDistance)
        {
            Pose = target = Pose.Of(Node);
        }
        else if (target != followed)
        {
            rigid.MotionType = MotionType.Kinematic;
            // Measured from where the solver really has the body, not from the last target, so
            // small errors do not add up.
            velocity = (target.Apply(CenterOfMass) - (Vector3)rigid.Position) / seconds;
            spin = Pose.Turn(rigid.Orientation, target.Rotation) / seconds;
        }

        followed = target;
        if (rigid.MotionType == MotionType.Kinematic)
        {
            (rigid.Velocity, rigid.AngularVelocity) = (velocity, spin);
        }

        Body?.Velocity = Vector3.Zero;
        Body?.AngularVelocity = Vector3.Zero;
    }

    private void Drive(Body body, float seconds, int stepsLeft)
    {
        // The parent's whole movement is still shared among the steps left, so the limit grows
        // with them: 3 steps allow 6 units.
        if (rider.WasMoved || rider.ParentJumps(JumpDistance * stepsLeft))
        {
            Pose = Pose.Of(Node);
            rider.Restart();
        }

        var gravity = body.UseGravity ? PhysicsWorld.Gravity : Vector3.Zero;
        if (gravity != appliedGravity)
        {
            appliedGravity = gravity;
            Wake();
        }

        rigid.AffectedByGravity = body.UseGravity;
        var (impulse, angularImpulse) = body.TakeImpulses();
        // AfterStep left both pairs of velocities equal, so a difference means that something has
        // since assigned a new one. This must be compared before the solver's velocities are
        // overwritten.
        var isPushed = (impulse, angularImpulse) != default
            || (body.Velocity, body.AngularVelocity) != ((Vector3)rigid.Velocity, (Vector3)rigid.AngularVelocity);
        // Takes off the parent's velocity from the previous step. Advance then works out the new
        // one, which is added back after drag and the speed limits, so these act relative to the
        // parent.
        var velocity = body.Velocity - rider.Velocity + impulse / body.Mass;
        var spin = body.AngularVelocity - rider.Spin
            + (Vector3)JVector.Transform(angularImpulse, rigid.Data.InverseInertiaWorld);

        rider.Advance(rigid.Position, seconds, stepsLeft);
        // Dividing slows without reversing: a drag of 1 over 0.02 seconds divides by 1.02.
        velocity = (velocity / (1 + body.Drag * seconds)).ClampLength(MaxSpeed) + rider.Velocity;
        spin = (spin / (1 + body.AngularDrag * seconds)).ClampLength(body.MaxAngularVelocity) + rider.Spin;

        // Writing through the body's properties would wake it at every step, and a pile would never come to rest.
        (rigid.Data.Velocity, rigid.Data.AngularVelocity) = (velocity, spin);
        // Speed relative to the parent counts, so a load at rest on a fast carrier is not swept.
        rigid.EnableCcd = body.Continuous && (velocity - rider.Velocity).Length() > SweptSpeed;
        if (isPushed || (rider.Velocity, rider.Spin) != default)
        {
            rigid.SetActivationState(true);
        }
    }
}
