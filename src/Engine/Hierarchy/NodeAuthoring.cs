namespace Crumple.Engine;

/// <summary>Chainable setters, so that scene code can be one expression shaped like the tree it builds.</summary>
public static class NodeAuthoring
{
    public static T At<T>(this T node, float x, float y, float z)
        where T : Node => node.At(new Vector3(x, y, z));

    public static T At<T>(this T node, Vector3 localPosition)
        where T : Node
    {
        node.LocalPosition = localPosition;
        return node;
    }

    public static T Turned<T>(this T node, float x, float y, float z)
        where T : Node
    {
        node.LocalRotation = Rotations.Euler(x, y, z);
        return node;
    }

    public static T Scaled<T>(this T node, float scale)
        where T : Node => node.Scaled(scale, scale, scale);

    public static T Scaled<T>(this T node, float x, float y, float z)
        where T : Node
    {
        node.LocalScale = new(x, y, z);
        return node;
    }

    /// <summary>Puts the node and everything below it on a layer.</summary>
    public static T OnLayer<T>(this T node, int layer)
        where T : Node
    {
        foreach (var member in node.SelfAndDescendants())
        {
            member.Layer = layer;
        }

        return node;
    }

    public static T Inactive<T>(this T node)
        where T : Node
    {
        node.SetActive(false);
        return node;
    }

    public static T With<T>(this T node, params ReadOnlySpan<Entity> members)
        where T : Node
    {
        foreach (var member in members)
        {
            node.Add(member);
        }

        return node;
    }

    /// <summary>Names a member in the middle of a tree, for wiring it to another one.</summary>
    public static T As<T>(this T member, out T reference)
        where T : Entity => reference = member;
}
