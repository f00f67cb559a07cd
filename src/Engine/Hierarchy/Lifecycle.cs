/*
 * Keeps the queues between a component's creation and its end, and turns changes in the node tree
 * into callbacks. Component.SyncWithNode enlists a new component for the per-frame steps and
 * queues it for its start. Refresh first spreads scene and activity down the trees, then syncs the
 * components affected. Destruction reuses Refresh with no scene, so disabling comes before the
 * destroy step, and the step lists are purged last.
 */
namespace Crumple.Engine;

/// <summary>Takes components from creation to destruction.</summary>
internal static class Lifecycle
{
    public static readonly StepList FixedUpdates = new(ComponentStep.FixedUpdate);
    public static readonly StepList Updates = new(ComponentStep.Update);
    public static readonly StepList LateUpdates = new(ComponentStep.LateUpdate);
    public static readonly StepList Pauses = new(ComponentStep.Pause);
    public static readonly StepList Focuses = new(ComponentStep.Focus);
    public static readonly StepList Quits = new(ComponentStep.Quit);

    private static readonly StepList[] StepLists = [FixedUpdates, Updates, LateUpdates, Pauses, Focuses, Quits];
    private static readonly List<Component> AwaitingStart = [];
    private static readonly Queue<Entity> Doomed = [];

    // Callbacks switch other nodes in turn, so each nested refresh borrows a list of its own.
    private static readonly Stack<List<Component>> SpareLists = [];

    public static void Enlist(Component component)
    {
        foreach (var list in StepLists)
        {
            list.Offer(component);
        }
    }

    public static void AwaitStart(Component component) => AwaitingStart.Add(component);

    public static void RunStarts()
    {
        // Indexed because a start may enable further components, which join the list and start in
        // this same pass; a foreach would throw.
        for (var i = 0; i < AwaitingStart.Count; i++)
        {
            AwaitingStart[i].StartIfDue();
        }

        AwaitingStart.Clear();
    }

    public static void Refresh(Node node, Scene? scene) => Refresh([node], scene);

    /// <summary>All of the trees change state before any of their callbacks runs, so that those see a whole scene.</summary>
    public static void Refresh(ReadOnlySpan<Node> trees, Scene? scene)
    {
        var changed = SpareLists.TryPop(out var spare) ? spare : [];
        foreach (var tree in trees)
        {
            tree.Propagate(scene, changed);
        }

        foreach (var component in changed)
        {
            // Compares against the state at this moment, so if an earlier callback has already
            // switched the node back, no step runs twice.
            component.SyncWithNode();
        }

        changed.Clear();
        SpareLists.Push(changed);
    }

    public static void DestroyLater(Entity entity) => Doomed.Enqueue(entity);

    public static void DestroyDoomed()
    {
        if (Doomed.Count == 0)
        {
            return;
        }

        // Whatever the destroy callbacks doom in turn is handled in this loop too. An entity
        // queued twice is skipped the second time by its IsDestroyed flag.
        while (Doomed.TryDequeue(out var entity))
        {
            if (entity is Node { IsDestroyed: false } node)
            {
                TearDown([node]);
            }
            else if (entity is Component { IsDestroyed: false } component)
            {
                // Runs the disable step while the component is still attached and not yet marked
                // destroyed; SyncWithNode ignores destroyed ones.
                component.Enabled = false;
                TearDown([component]);
                component.Node.Remove(component);
            }
        }

        DropDestroyed();
    }

    public static void DestroyNow(Node[] trees)
    {
        TearDown(trees);
        DropDestroyed();
    }

    private static void TearDown(Node[] trees)
    {
        foreach (var tree in trees)
        {
            // Must precede the refresh, which clears Scene: a root finds the list to leave through
            // it.
            tree.Detach();
        }

        Refresh(trees, scene: null);
        // Gathered after the disable callbacks, so members they added or moved are counted as they
        // now stand.
        var nodes = trees.SelectMany(tree => tree.SelfAndDescendants()).ToArray();
        TearDown([.. nodes.SelectMany(node => node.Components)]);
        foreach (var node in nodes)
        {
            node.IsDestroyed = true;
        }
    }

    private static void TearDown(Component[] components)
    {
        foreach (var component in components.Where(component => component.IsCreated))
        {
            component.Run(ComponentStep.Destroy);
        }

        foreach (var component in components)
        {
            // Disabling alone leaves routines running when only the component goes and its node
            // stays active.
            component.StopAllRoutines();
            component.IsDestroyed = true;
        }
    }

    private static void DropDestroyed()
    {
        foreach (var list in StepLists)
        {
            list.DropDestroyed();
        }
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        AwaitingStart.Clear();
        Doomed.Clear();
    }
}
