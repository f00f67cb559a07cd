/*
 * Keeps a Jitter2 world in step with the registered bodies and colliders by way of actors, which
 * are made when first needed. A step attaches colliders, prepares the actors, advances the world,
 * lets the actors take up the result and then reports contacts. Rays query the world's tree
 * directly, so colliders added since the last step are attached before one is cast.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Crumple.Engine.Physics;

/// <summary>The solver's world, and the enabled bodies and colliders that it mirrors.</summary>
internal sealed class Simulation : IBroadPhaseFilter, IDisposable
{
    private readonly World world = new() { SolveMode = SolveMode.Deterministic, SubstepCount = 1 };
    private readonly List<Body> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Actor> actors = [];
    private readonly ContactReporter reporter;
    private readonly DynamicTree.RayCastFilterPre rayMayHit;
    private bool hasNewColliders;
    /// <summary>
    /// The filter delegate is made once and reads the mask from here, so it must be set before each
    /// cast.
    /// </summary>
    private int rayMask;

    public Simulation()
    {
        world.BroadPhaseFilter = this;
        reporter = new ContactReporter(world.DynamicTree);
        // The shift binds tighter than the mask: layer 3 tests bit 8. Triggers are passed over
        // whatever their layer.
        rayMayHit = proxy =>
            ((ColliderShape)proxy).Collider is { IsTrigger: false } collider && (rayMask & 1 << collider.Node.Layer) != 0;
    }

    public static bool Collide(Collider first, Collider second) => !first.IsTrigger && !second.IsTrigger && first.Meets(second);

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        Collide(((ColliderShape)proxyA).Collider, ((ColliderShape)proxyB).Collider);

    public void Add(Body body) => bodies.Add(body);

    public void Add(Collider collider)
    {
        colliders.Add(collider);
        hasNewColliders = true;
    }

    public void Remove(Body body)
    {
        bodies.Remove(body);
        if (body.Actor is { } actor)
        {
            Remove(actor);
        }
    }

    public void Remove(Collider collider)
    {
        colliders.Remove(collider);
        Detach(collider);
    }

    /// <summary>
    /// The frame's remaining steps, this one included, share the way that nodes have been moved since the last.
    /// </summary>
    public void Step(float seconds, int stepsLeft)
    {
        // This already makes actors for bodies that own colliders; the loop below adds those for
        // non-kinematic bodies without any.
        AttachColliders();
        foreach (var body in bodies)
        {
            if (!body.IsKinematic)
            {
                body.Actor ??= CreateActor(body.Node, body);
            }
        }

        foreach (var actor in actors)
        {
            actor.BeforeStep(seconds, stepsLeft);
        }

        world.Gravity = PhysicsWorld.Gravity;
        world.Step(seconds, multiThread: false);
        foreach (var actor in actors)
        {
            actor.AfterStep();
        }

        reporter.Report(colliders);
    }

    public void ReviewContacts() => actors.ForEach(static actor => actor.ReviewContacts());

    public void Interpolate(float share)
    {
        foreach (var actor in actors)
        {
            actor.Interpolate(share);
        }
    }

    public RayHit Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        if (hasNewColliders)
        {
            AttachColliders();
        }

        rayMask = layerMask;
        // A hit at distance zero is refused. Distance counts in lengths of the direction: with a
        // direction of length 2, a distance of 3 puts the point 6 units away.
        return world.DynamicTree.RayCast(
            origin, direction, maxDistance, rayMayHit, static hit => hit.Lambda > 0,
            out var proxy, out var normal, out var distance)
            ? new RayHit(((ColliderShape)proxy!).Collider, origin + direction * distance, normal, distance)
            : default;
    }

    public void Dispose() => world.Dispose();

    // Re-parenting can hand a collider to another body at any time, so ownership is looked up afresh.
    private void AttachColliders()
    {
        hasNewColliders = false;
        foreach (var collider in colliders)
        {
            var body = collider.Body;
            // A collider moved from one body to another still has the old body's actor here, so it
            // is detached and attached anew. Without a body it gets an actor of its own, which it
            // keeps while it stays bodiless.
            if (collider.Shape is null || collider.Shape.Actor.Body != body)
            {
                Detach(collider);
                var actor = body is null ? CreateActor(collider.Node, null) : body.Actor ??= CreateActor(body.Node, body);
                collider.Shape = actor.Attach(collider);
            }
        }
    }

    private void Detach(Collider collider)
    {
        if (collider.Shape is not { Actor: var actor } shape)
        {
            return;
        }

        actor.Detach(shape);
        // Asked only after the shape is gone, so that an actor can go along with its last shape.
        if (!actor.IsNeeded)
        {
            Remove(actor);
        }
    }

    private Actor CreateActor(Node node, Body? body)
    {
        actors.Add(new Actor(world, node, body, reporter.NoteCollision));
        return actors[^1];
    }

    private void Remove(Actor actor)
    {
        actors.Remove(actor);
        actor.Remove();
        // Clearing the link makes the next null check create a new actor instead of reusing the
        // removed one.
        actor.Body?.Actor = null;
    }
}
