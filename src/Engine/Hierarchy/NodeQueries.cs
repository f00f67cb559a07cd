/*
 * Walks the component and child lists of nodes by index, downwards or up through parents. The
 * downward component searches test a node's own components before its children and descend through
 * the live lists by recursion, while the search by name filters a lazy walk that keeps its own
 * stack. Activity is checked only on the children, so the start node is searched even when it is
 * inactive.
 */
using System.Diagnostics.CodeAnalysis;

namespace Crumple.Engine;

/// <summary>Finds components and nodes in a tree. Searches are depth first and include the node they start from.</summary>
public static class NodeQueries
{
    public static T? Get<T>(this Node node)
        where T : class
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    public static bool TryGet<T>(this Node node, [NotNullWhen(true)] out T? component)
        where T : class => (component = node.Get<T>()) is not null;

    /// <summary>For a component that the scene must have put there.</summary>
    public static T Require<T>(this Node node)
        where T : class => node.Get<T>() ?? throw new InvalidOperationException($"'{node}' has no {typeof(T).Name}.");

    /// <summary>
    /// Adds a component only when no existing one is assignable to T, so a derived component also
    /// counts as present.
    /// </summary>
    public static T GetOrAdd<T>(this Node node)
        where T : Component, new() => node.Get<T>() ?? node.Add(new T());

    /// <summary>
    /// Climbs one parent at a time, ignoring whether nodes are active, and gives null once the root
    /// has no match.
    /// </summary>
    public static T? GetInParent<T>(this Node node)
        where T : class => node.Get<T>() ?? node.Parent?.GetInParent<T>();

    public static T? GetInChildren<T>(this Node node, bool includeInactive = false)
        where T : class
    {
        var match = node.Get<T>();
        for (var i = 0; match is null && i < node.Children.Count; i++)
        {
            // An inactive child hides its whole subtree, even descendants that are themselves set
            // active.
            if (includeInactive || node.Children[i].ActiveSelf)
            {
                match = node.Children[i].GetInChildren<T>(includeInactive);
            }
        }

        return match;
    }

    public static List<T> GetAllInChildren<T>(this Node node, bool includeInactive = false)
        where T : class
    {
        List<T> matches = [];
        node.GetAllInChildren(matches, includeInactive);
        return matches;
    }

    /// <summary>Appends to a list of the caller's, for code that must not allocate.</summary>
    public static void GetAllInChildren<T>(this Node node, List<T> matches, bool includeInactive = false)
        where T : class
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T match)
            {
                matches.Add(match);
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (includeInactive || node.Children[i].ActiveSelf)
            {
                node.Children[i].GetAllInChildren(matches, includeInactive);
            }
        }
    }

    /// <summary>The first node of that name, active or not.</summary>
    public static Node? Find(this Node node, string name) => node.SelfAndDescendants().FirstOrDefault(n => n.Name == name);

    /// <summary>
    /// Lazy: a node's children are read only when the caller asks for the next node, so changes
    /// made to them meanwhile are seen.
    /// </summary>
    public static IEnumerable<Node> SelfAndDescendants(this Node node)
    {
        Stack<Node> pending = new([node]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            // Pushed last to first because the stack reverses them: with children A and B, A pops
            // first and its descendants come before B.
            for (var i = next.Children.Count - 1; i >= 0; i--)
            {
                pending.Push(next.Children[i]);
            }
        }
    }
}
