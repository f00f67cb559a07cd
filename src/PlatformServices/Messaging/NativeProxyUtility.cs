namespace Vessant.Utility;

/// <summary>The named receivers through which a platform talks back. They outlive scene loads.</summary>
public static class NativeProxyUtility
{
    private static readonly Dictionary<(Type Type, string Name), Component> Proxies = [];

    private static Node? parent;

    private static Node Parent
    {
        get
        {
            if (!parent.Exists())
            {
                parent = new("NativeProxyParent");
                parent.KeepAcrossScenes();
            }

            return parent;
        }
    }

    public static T GetOrAddNativeProxy<T>(string name, params Type[] extraComponents)
        where T : Component, new() => GetOrAddNativeProxy<T>(name, initializer: null, extraComponents);

    /// <summary>The initializer sees a new receiver and all components beside it before their creation steps run.</summary>
    public static T GetOrAddNativeProxy<T>(
        string name, Action<T, IReadOnlyList<Component>>? initializer, params Type[] extraComponents)
        where T : Component, new()
    {
        if (GetNativeProxy<T>(name) is { } existing)
        {
            return existing;
        }

        var node = new Node(name).Inactive();
        var proxy = node.Add(new T());
        foreach (var type in extraComponents)
        {
            node.Add((Component)Activator.CreateInstance(type)!);
        }

        Parent.Add(node);
        Proxies[(typeof(T), name)] = proxy;
        initializer?.Invoke(proxy, node.Components);
        node.SetActive(true);
        return proxy;
    }

    public static T? GetNativeProxy<T>(string name)
        where T : Component => Proxies.GetValueOrDefault((typeof(T), name)) is T proxy && proxy.Exists() ? proxy : null;

    /// <returns>Whether there was one.</returns>
    public static bool RemoveNativeProxy<T>(string name)
        where T : Component
    {
        GetNativeProxy<T>(name)?.Node.Destroy();
        return Proxies.Remove((typeof(T), name));
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        Proxies.Clear();
        parent = null;
    }
}
