namespace Vessant.Facebook;

/// <summary>The body of a graph call that uploads files beside its fields.</summary>
public sealed class GraphForm
{
    public Dictionary<string, string> Fields { get; init; } = [];

    public Dictionary<string, byte[]> Files { get; init; } = [];
}
