using Vessant.Utility;

namespace Vessant;

/// <summary>The configuration tree, and the typed nodes built from it. A node lives for as long as a service holds it.</summary>
public class Config : PropertyTree
{
    private readonly Dictionary<PropertyTree, WeakReference> deserializedObjectsReferences = [];
    private readonly Dictionary<string, WeakReference> defaultObjectsReferences = [];

    // A service keeps its node while a patch has taken the subtree away, and that node must follow the key when it is back.
    private readonly Dictionary<string, PropertyTree> detachedSubtrees = [];
    private PropertyTree appliedPatch = new();

    public Config()
        : this(new PropertyTree())
    {
    }

    /// <summary>Adopts the tree's members; they are shared, not copied.</summary>
    public Config(PropertyTree tree)
    {
        Properties = tree.Properties;
        PropertyTrees = tree.PropertyTrees;
        HasSequentialLayout = tree.HasSequentialLayout;
        Shipped = tree.DeepCopy();
    }

    /// <summary>The tree as it was before any patch.</summary>
    internal PropertyTree Shipped { get; }

    public static string? GetConfigNodeKey<T>() =>
        typeof(T).IsAssignableTo(typeof(JsonConfigNode)) ? JsonConfigNode.GetConfigKey<T>() : null;

    /// <summary>The node under a key or path, or one with its class's defaults when that is missing or unreadable.</summary>
    public object GetDeserializedPropertyTree(Type type, string key)
    {
        try
        {
            if (GetPropertyTree(key) is { } subtree && DeserializePropertyTree(subtree, type) is { } node)
            {
                return node;
            }
        }
        catch (Exception error)
        {
            Log.ErrorFormat(
                "Error while deserializing config for key {0}:\n{1}\n{2}\n{3}. Defaulting values",
                key, error.GetType().FullName, error.Message, error.StackTrace);
        }

        return GetDefaultInstance(type, key);
    }

    public T GetDeserializedPropertyTree<T>(string key) => (T)GetDeserializedPropertyTree(typeof(T), key);

    public T GetConfigNode<T>(string key) => GetDeserializedPropertyTree<T>(key);

    public T? GetConfigNode<T>()
    {
        if (GetConfigNodeKey<T>() is { Length: > 0 } key)
        {
            return GetConfigNode<T>(key);
        }

        Log.ErrorFormat(
            "Unable to retrieve config node key for config node of type '{0}'. Please provide config node " +
            "explicitly for this type.",
            typeof(T));
        return default;
    }

    /// <summary>The one node of a subtree, or nothing when the subtree cannot be read as that type.</summary>
    public object? DeserializePropertyTree(PropertyTree tree, Type type)
    {
        if (NodeOf(tree) is { } cached)
        {
            if (type.IsInstanceOfType(cached))
            {
                return cached;
            }

            Log.ErrorFormat(
                "Requested property tree as type '{0}' is incompatible with instance cache (type '{1}'). This error might be " +
                "caused because an incorrect type or property tree key was selected for getting a deserialized property tree " +
                "from Config.",
                type.FullName, cached.GetType().FullName);
        }

        try
        {
            var node = Json.DeserializeFromPropertyTree(type, tree);
            (node as ConfigNode)?.UpgradeVersion();
            deserializedObjectsReferences[tree] = new WeakReference(node);
            return node;
        }
        catch (Exception error)
        {
            Log.ErrorFormat("Json deserialization exception.\n{0}", error);
            return null;
        }
    }

    public T? DeserializePropertyTree<T>(PropertyTree tree) =>
        DeserializePropertyTree(tree, typeof(T)) is T node ? node : default;

    public void ClearWeakReferences() => deserializedObjectsReferences.Clear();

    /// <summary>Merges the patch, then brings the nodes of its top-level subtrees up to date.</summary>
    public override void Merge(PropertyTree patch)
    {
        var before = new Dictionary<string, PropertyTree>(PropertyTrees);
        base.Merge(patch);

        foreach (var (key, property) in patch.Properties)
        {
            if (!before.TryGetValue(key, out var removed) || PropertyTrees.ContainsKey(key))
            {
                continue;
            }

            detachedSubtrees[key] = removed;
            if (property is RevertedProperty { IsAbsent: true })
            {
                UpdateNode(key, removed, PatchReversal.Combine(removed, shipped: null, next: null));
            }
        }

        foreach (var (key, changes) in patch.PropertyTrees)
        {
            if (PropertyTrees.TryGetValue(key, out var subtree))
            {
                UpdateNode(key, subtree, TryReattachNode(key, subtree) ?? changes);
            }
        }
    }

    public override void OnObjectChanged()
    {
        base.OnObjectChanged();
        var node = NodeOf(this);
        (node as IContainerUpdateWatcher)?.OwnerContainerUpdated();
        (node as IPropertyTreeUpdateWatcher)?.OwnerPropertyTreeUpdated();
    }

    [Obsolete("Use GetDeserializedPropertyTree instead.")]
    public object GetDeserializedContainer(Type type, string key) => GetDeserializedPropertyTree(type, key);

    [Obsolete("Use GetDeserializedPropertyTree instead.")]
    public T GetDeserializedContainer<T>(string key) => GetDeserializedPropertyTree<T>(key);

    [Obsolete("Use DeserializePropertyTree instead.")]
    public object? DeserializeContainer(PropertyTree container, Type type) => DeserializePropertyTree(container, type);

    [Obsolete("Use DeserializePropertyTree instead.")]
    public T? DeserializeContainer<T>(PropertyTree container) => DeserializePropertyTree<T>(container);

    /// <summary>
    /// Takes back the previous patch and applies this one in a single merge, so that no node sees a state between.
    /// </summary>
    internal void ReplacePatch(PropertyTree patch)
    {
        var combined = PatchReversal.Combine(appliedPatch, Shipped, patch);
        appliedPatch = patch.DeepCopy();
        combined.Merge(patch);
        Merge(combined);
    }

    private object? NodeOf(PropertyTree tree) => deserializedObjectsReferences.GetValueOrDefault(tree)?.Target;

    /// <returns>The changes that lead the node from the subtree it had to this one; nothing when no node was waiting.</returns>
    private PropertyTree? TryReattachNode(string key, PropertyTree subtree)
    {
        if (!detachedSubtrees.Remove(key, out var former) || !deserializedObjectsReferences.Remove(former, out var node))
        {
            return null;
        }

        deserializedObjectsReferences[subtree] = node;
        var changes = PatchReversal.Combine(former, shipped: null, next: subtree);
        changes.Merge(subtree.DeepCopy());
        return changes;
    }

    private void UpdateNode(string key, PropertyTree subtree, PropertyTree changes)
    {
        if (NodeOf(subtree) is { } node)
        {
            NodeUpdater.Guarded(key, () => NodeUpdater.UpdateContents(node, changes, subtree));
        }
    }

    private object GetDefaultInstance(Type type, string key)
    {
        if (defaultObjectsReferences.GetValueOrDefault(key)?.Target is { } remembered && type.IsInstanceOfType(remembered))
        {
            return remembered;
        }

        Log.InfoFormat("Could not find property tree data under {0}. Defaulting values!", key);
        var node = ReflectionUtility.CreateInstance(type)
            ?? throw new ArgumentException($"'{type}' has no parameterless constructor.", nameof(type));
        defaultObjectsReferences[key] = new WeakReference(node);
        return node;
    }
}
