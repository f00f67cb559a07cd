namespace Crumple.Engine;

/// <summary>The scenes that can be loaded, and those that are.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Func<IEnumerable<Node>>> Builders = [];
    private static readonly List<SceneOperation> Pending = [];
    private static readonly List<Scene> LoadedScenes = [new("Kept")];

    /// <summary>Home of the nodes that outlive scene loads.</summary>
    public static Scene Kept { get; } = LoadedScenes[0];

    /// <summary>The scene whose world settings apply and that receives spawned nodes.</summary>
    public static Scene Active { get; set; } = Kept;

    /// <param name="name">The name to load it by.</param>
    /// <param name="build">Makes the scene's roots anew at every load.</param>
    public static void Register(string name, Func<IEnumerable<Node>> build) => Builders[name] = build;

    public static Scene? Get(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>Replaces every loaded scene, additive ones included.</summary>
    public static SceneOperation Load(string name) => Request(name, SceneChange.Replace);

    public static SceneOperation LoadAdditive(string name) => Request(name, SceneChange.Add);

    public static SceneOperation Unload(string name) => Request(name, SceneChange.Unload);

    /// <summary>Brings a tree to life as a root of the active scene.</summary>
    public static T Spawn<T>(T node)
        where T : Node
    {
        node.MoveTo(null, Active, keepWorldPose: false);
        return node;
    }

    /// <summary>The first such component on an active node, whether or not its creation step has run.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var scene in LoadedScenes)
        {
            foreach (var root in scene.RootList)
            {
                if (root.ActiveInHierarchy && root.GetInChildren<T>() is { } match)
                {
                    return match;
                }
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
    [
        .. LoadedScenes.SelectMany(scene => scene.Roots)
            .Where(root => includeInactive || root.ActiveInHierarchy)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive)),
    ];

    internal static void ApplyPending()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        // Requests made by the scenes that load now belong to the next frame.
        var batch = Pending.ToArray();
        Pending.Clear();
        var lastReplacement = Array.FindLastIndex(batch, operation => operation.Change == SceneChange.Replace);
        for (var i = 0; i < batch.Length; i++)
        {
            if (i >= lastReplacement)
            {
                Apply(batch[i]);
            }

            batch[i].IsDone = true;
        }
    }

    /// <summary>Kept nodes go last, since the scenes' destroy steps may still use the services among them.</summary>
    internal static void DestroyEverything()
    {
        Remove(scene => scene != Kept);
        Lifecycle.DestroyNow([.. Kept.Roots]);
    }

    private static SceneOperation Request(string name, SceneChange change)
    {
        Pending.Add(new(name, change));
        return Pending[^1];
    }

    private static void Apply(SceneOperation operation)
    {
        if (operation.Change == SceneChange.Unload)
        {
            Remove(scene => scene != Kept && scene.Name == operation.Name);
        }
        else if (!Builders.TryGetValue(operation.Name, out var build))
        {
            EngineLog.Error($"There is no scene named '{operation.Name}'.");
        }
        else
        {
            if (operation.Change == SceneChange.Replace)
            {
                Remove(scene => scene != Kept);
            }

            Add(new(operation.Name), build);
        }
    }

    private static void Add(Scene scene, Func<IEnumerable<Node>> build)
    {
        Node[] roots;
        try
        {
            roots = [.. build()];
        }
        catch (Exception exception)
        {
            EngineLog.Error($"The scene '{scene.Name}' could not be built: {exception}");
            return;
        }

        scene.RootList.AddRange(roots);
        LoadedScenes.Add(scene);
        if (Active == Kept)
        {
            Active = scene;
        }

        Lifecycle.Refresh(roots, scene);
    }

    private static void Remove(Predicate<Scene> isLeaving)
    {
        var roots = LoadedScenes.FindAll(isLeaving).SelectMany(scene => scene.Roots).ToArray();
        LoadedScenes.RemoveAll(isLeaving);
        if (isLeaving(Active))
        {
            Active = LoadedScenes.Find(scene => scene != Kept) ?? Kept;
        }

        Lifecycle.DestroyNow(roots);
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        Builders.Clear();
        Pending.Clear();
    }
}
