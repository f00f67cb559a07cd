namespace Crumple.Engine;

/// <summary>A set of root nodes that is loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];
}

/// <summary>A scene load or unload that takes place at the start of the next frame.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string name, SceneChange change) => (Name, Change) = (name, change);

    public bool IsDone { get; internal set; }

    internal string Name { get; }

    internal SceneChange Change { get; }
}

internal enum SceneChange
{
    Replace,
    Add,
    Unload,
}
