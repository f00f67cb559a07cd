using System.Reflection;

namespace Crumple.Engine;

/// <summary>The program's own data by path: texts, bytes, records and templates. Each is made when first asked for.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Lazy<object>> Entries = [];

    public static void Register(string path, Func<object> create) => Entries[path] = new(create);

    /// <summary>Registers a file that is embedded in an assembly; it loads as bytes or as text.</summary>
    public static void RegisterEmbedded(string path, Assembly assembly, string logicalName) =>
        Register(path, () => ReadEmbedded(assembly, logicalName));

    /// <summary>Null if nothing of that type is there.</summary>
    public static T? Load<T>(string path)
        where T : class => Entries.GetValueOrDefault(path)?.Value as T;

    public static string? LoadText(string path) => Load<object>(path) switch
    {
        byte[] bytes => System.Text.Encoding.UTF8.GetString(bytes),
        var other => other as string,
    };

    public static byte[] ReadEmbedded(Assembly assembly, string logicalName)
    {
        using var stream = assembly.GetManifestResourceStream(logicalName)
            ?? throw new FileNotFoundException($"{assembly.GetName().Name} does not embed '{logicalName}'.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    [ProcessReset]
    private static void ResetStatics() => Entries.Clear();
}

/// <summary>A load that is done on the frame after it was asked for.</summary>
public sealed class ResourceRequest<T>(string path)
    where T : class
{
    private readonly int requestedInFrame = Time.FrameCount;

    public bool IsDone => Time.FrameCount > requestedInFrame;

    public float Progress => IsDone ? 1 : 0;

    public T? Asset => IsDone ? Resources.Load<T>(path) : null;
}
