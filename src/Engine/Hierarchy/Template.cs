namespace Crumple.Engine;

/// <summary>
/// A recipe for a tree of nodes. A copy is made by running the recipe again, so that its references and listeners point
/// at the copy's own members.
/// </summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>An inert instance, to adjust before it comes to life.</summary>
    public Node Build()
    {
        var node = build();
        node.Source = this;
        return node;
    }

    /// <summary>An instance with the template's local placement, under a parent or else in the active scene.</summary>
    public Node Instantiate(Node? parent = null) => parent is null ? Scenes.Spawn(Build()) : parent.Add(Build());
}

public static class TemplateExtensions
{
    /// <summary>An inert copy of a template's instance, as it was when it was built.</summary>
    public static Node Copy(this Node node) =>
        node.Source?.Build() ?? throw new InvalidOperationException($"'{node}' cannot be copied: no template built it.");
}
