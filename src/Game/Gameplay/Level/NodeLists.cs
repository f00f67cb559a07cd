/*
 * Extension methods that give each node of an array, in order, the same active state, local
 * position or local scale; an empty array is left alone, and a null one throws.
 */
namespace Crumple.Game.Gameplay;

/// <summary>Acts on the lists of nodes that scenes hand to components.</summary>
public static class NodeLists
{
    public static void SetActive(this Node[] nodes, bool active)
    {
        foreach (var node in nodes)
        {
            node.SetActive(active);
        }
    }

    public static void SetLocalPosition(this Node[] nodes, Vector3 position)
    {
        foreach (var node in nodes)
        {
            node.LocalPosition = position;
        }
    }

    public static void SetLocalScale(this Node[] nodes, Vector3 scale)
    {
        foreach (var node in nodes)
        {
            node.LocalScale = scale;
        }
    }
}
