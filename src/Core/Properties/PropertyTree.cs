/*
 * Holds texts in observable holders and subtrees in two ordered dictionaries, and raises
 * ObjectChanged when its methods alter them. Reads try the key literally, then cut it at the first
 * '/' and pass the rest to the subtree named by the first part. Additions run through TryAdd or
 * AddPropertyTree and removals through Remove, and a success ends in NotifyChanged. Merge holds
 * back that event on its own tree, applies the patch's subtrees, then its properties, and notifies
 * at the end. Editing the dictionaries directly bypasses the key checks and the event.
 */
using System.Diagnostics.CodeAnalysis;
using Vessant.Serialization;

namespace Vessant;

/// <summary>
/// The framework's document: named texts and named subtrees, in insertion order. Reading accepts a path of keys joined by '/'
/// wherever the key itself is absent; adding and removing take keys literally.
/// </summary>
[FormerlyKnownAs("Vessant.Data.PropertyTree")]
[FormerlyKnownAs("Vessant.Data.Container")]
public class PropertyTree
{
    public const char ConfigTreeSeparatorChar = '/';

    private const string ContainersAreGone = "Containers were replaced by property trees.";

    private bool disableEvents;

    /// <summary>
    /// Raised on the tree whose method made the change. It does not climb to parent trees, and
    /// writing a holder's Value directly does not raise it.
    /// </summary>
    public event Action? ObjectChanged;

    public OrderedDictionary<string, SmartProperty<string>> Properties { get; set; } = [];

    public OrderedDictionary<string, PropertyTree> PropertyTrees { get; set; } = [];

    /// <summary>The node is an array, with the keys "0", "1" and so on.</summary>
    public bool HasSequentialLayout { get; set; }

    [Obsolete(ContainersAreGone)]
    public OrderedDictionary<string, PropertyTree> Containers
    {
        get => throw new NotSupportedException(ContainersAreGone);
        set => throw new NotSupportedException(ContainersAreGone);
    }

    internal int MemberCount => Properties.Count + PropertyTrees.Count;

    internal IEnumerable<string> Keys => Properties.Keys.Concat(PropertyTrees.Keys);

    public bool ContainsPropertyKey(string key) => IsGiven(key) && FindProperty(key) is not null;

    public bool ContainsPropertyTreeKey(string key) => IsGiven(key) && FindSubtree(key) is not null;

    public bool ContainsKey(string key) => IsGiven(key) && (FindProperty(key) is not null || FindSubtree(key) is not null);

    public SmartProperty<string>? GetProperty(string key) => IsGiven(key) ? FindProperty(key) : null;

    /// <summary>The property at a key or path, which is created with the default when it is missing.</summary>
    public SmartProperty<string>? GetProperty(string key, string? defaultValue)
    {
        if (!IsGiven(key))
        {
            return null;
        }

        if (Properties.TryGetValue(key, out var property))
        {
            return property;
        }

        // For "a/b/c" the tree "a" is found or created here and then handles "b/c" in the same
        // way, so a missing path grows one tree at a time.
        if (!TrySplit(key, out var head, out var rest))
        {
            return AddProperty(key, defaultValue);
        }

        if (!PropertyTrees.ContainsKey(head))
        {
            AddPropertyTree(head, new PropertyTree());
        }

        // The tree is still missing if a property already holds the head, because AddPropertyTree
        // refuses that key. Should Exceptions.Throw return, the result is then null.
        return PropertyTrees.GetValueOrDefault(head)?.GetProperty(rest, defaultValue);
    }

    public PropertyTree? GetPropertyTree(string key)
    {
        if (!IsGiven(key))
        {
            return null;
        }

        // A missing key without a separator ends here with null and no warning.
        if (PropertyTrees.TryGetValue(key, out var subtree) || !TrySplit(key, out var head, out var rest))
        {
            return subtree;
        }

        if (PropertyTrees.TryGetValue(head, out subtree))
        {
            // The subtree sees just the rest of the path, so a warning from it names "b/c" and not
            // "a/b/c".
            return subtree.GetPropertyTree(rest);
        }

        Log.WarningFormat("Requested path {0} cannot be resolved in property tree ", key);
        return null;
    }

    public SmartProperty<string>? AddProperty(string key, string? value)
    {
        var holder = new SmartProperty<string>(value);
        return TryAdd(key, holder) ? holder : null;
    }

    public void AddProperty(string key, SmartProperty<string> holder) => TryAdd(key, holder);

    // A holder converts to its text too, so for a derived holder the two forms above would be ambiguous.
    public void AddProperty(string key, JsonProperty holder) => TryAdd(key, holder);

    public SmartProperty<string>? AddOrUpdateProperty(string key, string? value)
    {
        if (!IsGiven(key))
        {
            return null;
        }

        // The lookup follows paths but the addition does not: "a/b" updates b inside the tree a if
        // it exists, and otherwise adds a property to this tree whose key is literally "a/b".
        if (FindProperty(key) is not { } property)
        {
            return AddProperty(key, value);
        }

        property.Value = value;
        // Raised even when the text was equal, a case in which the holder itself stays silent.
        NotifyChanged();
        return property;
    }

    public void AddPropertyTree(string key, PropertyTree tree)
    {
        if (!IsGiven(key))
        {
            return;
        }

        // The first check follows paths, so "a/b" is also refused when the tree a holds a property
        // b. TryAdd then does the insertion and fails on a literal duplicate.
        if (ContainsPropertyKey(key) || !PropertyTrees.TryAdd(key, tree))
        {
            Exceptions.Throw(
                new ArgumentException($"A property tree with the same key '{key}' already exists in the property tree."));
        }
        else
        {
            NotifyChanged();
        }
    }

    public bool RemoveProperty(string key) => Remove(Properties, key);

    public bool RemovePropertyTree(string key) => Remove(PropertyTrees, key);

    /// <summary>Lays a patch over this tree. What the tree lacks is adopted from the patch, not copied.</summary>
    public virtual void Merge(PropertyTree patch)
    {
        // Receives the holders whose text really changed. A nested Merge keeps a list of its own
        // and sends it before returning, so a subtree's observers are called before this tree's
        // properties are applied.
        List<(SmartProperty<string> Holder, string? Previous)> changes = [];
        // Silences this tree alone; the subtrees that are merged or edited below still raise their
        // own event.
        disableEvents = true;
        try
        {
            // Subtrees go first, so that a patch property "a/b" can find the b that the patch's
            // own tree a has just brought.
            foreach (var (key, subtree) in patch.PropertyTrees)
            {
                // A key that resolves nowhere is used whole on this tree, with any '/' as part of
                // the name.
                var (owner, name) = Locate(key) ?? (this, key);
                owner.MergeSubtree(name, subtree);
            }

            foreach (var (key, property) in patch.Properties)
            {
                var (owner, name) = Locate(key) ?? (this, key);
                owner.MergeProperty(name, property, changes);
            }
        }
        finally
        {
            // Also runs when merging throws; the exception then leaves before the queued value
            // events and the final event are sent.
            disableEvents = false;
        }

        // Observers hear of a value only once its neighbours have theirs.
        foreach (var (holder, previous) in changes)
        {
            holder.SendUpdateEvent(previous);
        }

        // Called directly, whether or not the patch changed anything.
        OnObjectChanged();
    }

    public virtual void OnObjectChanged() => ObjectChanged?.Invoke();

    [Obsolete(ContainersAreGone)]
    public bool ContainsContainerKey(string key) => throw new NotSupportedException(ContainersAreGone);

    [Obsolete(ContainersAreGone)]
    public void AddContainer(string key, PropertyTree container) => throw new NotSupportedException(ContainersAreGone);

    [Obsolete(ContainersAreGone)]
    public bool RemoveContainer(string key) => throw new NotSupportedException(ContainersAreGone);

    [Obsolete(ContainersAreGone)]
    public PropertyTree GetContainer(string key) => throw new NotSupportedException(ContainersAreGone);

    /// <summary>
    /// A literal match wins, so a property named "a/b" hides b inside the tree a. A missing step
    /// gives null without logging.
    /// </summary>
    internal SmartProperty<string>? FindProperty(string key) =>
        Properties.TryGetValue(key, out var property) || !TrySplit(key, out var head, out var rest)
            ? property
            : PropertyTrees.GetValueOrDefault(head)?.FindProperty(rest);

    internal PropertyTree? FindSubtree(string key) =>
        PropertyTrees.TryGetValue(key, out var subtree) || !TrySplit(key, out var head, out var rest)
            ? subtree
            : PropertyTrees.GetValueOrDefault(head)?.FindSubtree(rest);

    /// <summary>A copy that shares nothing with this tree and has no observers.</summary>
    internal PropertyTree DeepCopy()
    {
        // Nested trees are copied by the same method, and a derived tree comes out as a plain
        // PropertyTree. Filling the dictionaries directly skips checks that the source's keys have
        // no need to repeat.
        var copy = new PropertyTree { HasSequentialLayout = HasSequentialLayout };
        foreach (var (key, property) in Properties)
        {
            copy.Properties.Add(key, new JsonProperty(property.Value, JsonProperty.KindOf(property)));
        }

        foreach (var (key, subtree) in PropertyTrees)
        {
            copy.PropertyTrees.Add(key, subtree.DeepCopy());
        }

        return copy;
    }

    /// <summary>
    /// The false result stops the caller if Exceptions.Throw returns. An empty key passes.
    /// </summary>
    private static bool IsGiven([NotNullWhen(true)] string? key)
    {
        if (key is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
        }

        return key is not null;
    }

    /// <summary>
    /// Cuts at the first separator, so "a/b/c" gives "a" and "b/c". Without one, head is the whole
    /// path and the result is false.
    /// </summary>
    private static bool TrySplit(string path, out string head, out string rest)
    {
        var separator = path.IndexOf(ConfigTreeSeparatorChar);
        (head, rest) = separator < 0 ? (path, "") : (path[..separator], path[(separator + 1)..]);
        return separator >= 0;
    }

    /// <summary>The tree that holds the member at a key or path, and the member's key in that tree.</summary>
    private (PropertyTree Owner, string Name)? Locate(string key)
    {
        // Unlike the Find methods, this stops at a member of either kind, because a patch may
        // replace a text with a tree or the reverse.
        if (Properties.ContainsKey(key) || PropertyTrees.ContainsKey(key))
        {
            return (this, key);
        }

        return TrySplit(key, out var head, out var rest) ? PropertyTrees.GetValueOrDefault(head)?.Locate(rest) : null;
    }

    private void MergeSubtree(string key, PropertyTree patch)
    {
        if (PropertyTrees.TryGetValue(key, out var subtree))
        {
            subtree.Merge(patch);
            return;
        }

        // The property has to go first, since AddPropertyTree refuses a key that a property holds.
        RemoveProperty(key);
        AddPropertyTree(key, patch);
    }

    private void MergeProperty(string key, SmartProperty<string> patch, List<(SmartProperty<string>, string?)> changes)
    {
        // An absent marker deletes whatever is at the key. Both removals run because either kind
        // may be there, and removing a missing key does nothing.
        if (patch is RevertedProperty { IsAbsent: true })
        {
            RemovePropertyTree(key);
            RemoveProperty(key);
        }
        else if (PropertyTrees.ContainsKey(key))
        {
            // A tree gives way to the null text or a RevertedProperty. It is removed before the
            // addition, which would otherwise be refused.
            if (patch.Value == JsonProperty.NullText || patch is RevertedProperty)
            {
                RemovePropertyTree(key);
                AddProperty(key, patch);
            }
            else
            {
                Log.Warning("The change from PropertyTree to Property is not supported for values other than 'null'!");
            }
        }
        else if (Properties.TryGetValue(key, out var holder))
        {
            // The existing holder stays in place and takes over just the text, so its observers
            // remain attached. The old text must be read before the write, for the later event.
            var previous = holder.Value;
            if (holder.SetQuietly(patch.Value))
            {
                changes.Add((holder, previous));
            }
        }
        else
        {
            AddProperty(key, patch);
        }
    }

    private bool TryAdd(string key, SmartProperty<string> holder)
    {
        if (!IsGiven(key))
        {
            return false;
        }

        // As in AddPropertyTree, the check for the other kind follows paths while TryAdd compares
        // the literal key.
        if (ContainsPropertyTreeKey(key) || !Properties.TryAdd(key, holder))
        {
            Exceptions.Throw(new ArgumentException(
                $"A property with the same key '{key}' already exists in the property tree. " +
                "Consider using AddOrUpdateProperty method if you want different behaviour."));
            return false;
        }

        NotifyChanged();
        return true;
    }

    private bool Remove<T>(OrderedDictionary<string, T> members, string key)
    {
        // A key that is not there gives false and raises no event.
        if (!IsGiven(key) || !members.Remove(key))
        {
            return false;
        }

        NotifyChanged();
        return true;
    }

    private void NotifyChanged()
    {
        if (!disableEvents)
        {
            OnObjectChanged();
        }
    }
}
