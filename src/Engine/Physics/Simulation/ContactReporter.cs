using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Crumple.Engine.Physics;

/// <summary>Finds what began and ceased to touch in a step, and tells the components once the solver has finished.</summary>
internal sealed class ContactReporter(DynamicTree tree)
{
    private readonly List<IDynamicTreeProxy> nearby = new(64);
    private readonly List<(Collider First, Collider Second, Vector3 Point)> collisions = new(64);
    private Overlaps overlaps = new(64);
    private Overlaps earlierOverlaps = new(64);

    public void NoteCollision(Arbiter contact)
    {
        var (first, second) = Actor.ShapesOf(contact);

        // The solver announces a contact to each of its two bodies in turn.
        if (collisions is not [.., var last] || (last.First, last.Second) != (first.Collider, second.Collider))
        {
            var point = contact.Body1.Position + contact.Handle.Data.Contact0.RelativePosition1;
            collisions.Add((first.Collider, second.Collider, point));
        }
    }

    public void Report(List<Collider> colliders)
    {
        (earlierOverlaps, overlaps) = (overlaps, earlierOverlaps);
        overlaps.Clear();
        foreach (var collider in colliders)
        {
            if (collider is { IsTrigger: true, Shape: { } trigger })
            {
                FindOverlaps(trigger);
            }
        }

        ReportOverlaps<ITriggerExitHandler>(earlierOverlaps, overlaps, static (handler, other) => handler.OnTriggerExit(other));
        ReportOverlaps<ITriggerEnterHandler>(overlaps, earlierOverlaps, static (handler, other) => handler.OnTriggerEnter(other));

        Action<ICollisionHandler, Collision> hit = static (handler, collision) => handler.OnCollisionEnter(collision);
        foreach (var (first, second, point) in collisions)
        {
            Tell(first, new Collision(second, point), hit);
            Tell(second, new Collision(first, point), hit);
        }

        collisions.Clear();
    }

    private static void ReportOverlaps<THandler>(Overlaps these, Overlaps except, Action<THandler, Collider> call)
        where THandler : class
    {
        foreach (var pair in these.InOrder)
        {
            var (first, second) = (pair.First.Collider, pair.Second.Collider);

            // An earlier handler of this same step may have switched a collider off or told the two to ignore each other.
            if (!except.Contains(pair) && first.Shape is not null && second.Shape is not null && first.Meets(second))
            {
                Tell(first, second, call);
                Tell(second, first, call);
            }
        }
    }

    private static void Tell<THandler, TNews>(Collider collider, TNews news, Action<THandler, TNews> call)
        where THandler : class
    {
        var bodyNode = collider.Shape?.Actor.Node;
        collider.Node.Notify(news, call);
        if (bodyNode is not null && bodyNode != collider.Node)
        {
            bodyNode.Notify(news, call);
        }
    }

    private void FindOverlaps(ColliderShape trigger)
    {
        nearby.Clear();
        tree.Query(nearby, trigger.WorldBoundingBox);
        foreach (var proxy in nearby)
        {
            var other = (ColliderShape)proxy;
            var (here, there) = (trigger.RigidBody!, other.RigidBody!);
            if (here != there
                && (trigger.Actor.Body ?? other.Actor.Body) is not null
                && trigger.Collider.Meets(other.Collider)
                && NarrowPhase.Overlap(trigger, other, here.Orientation, there.Orientation, here.Position, there.Position))
            {
                overlaps.Add(trigger.ShapeId < other.ShapeId ? (trigger, other) : (other, trigger));
            }
        }
    }

    /// <summary>A set of pairs that keeps the order in which they were found, so that a run can be repeated.</summary>
    /// <remarks>Not an ordered dictionary, which boxes every key until the runtime has optimised it.</remarks>
    private sealed class Overlaps(int capacity)
    {
        private readonly HashSet<(ColliderShape, ColliderShape)> known = new(capacity);

        public List<(ColliderShape First, ColliderShape Second)> InOrder { get; } = new(capacity);

        public bool Contains((ColliderShape, ColliderShape) pair) => known.Contains(pair);

        public void Add((ColliderShape, ColliderShape) pair)
        {
            if (known.Add(pair))
            {
                InOrder.Add(pair);
            }
        }

        public void Clear()
        {
            known.Clear();
            InOrder.Clear();
        }
    }
}
