namespace Crumple.Engine;

/// <summary>Numbers for layers that are known by name. The lower sixteen are left to whoever wants a fixed number.</summary>
public static class Layers
{
    public const int Default = 0;

    private const int FirstNamed = 16;
    private const int Count = 32;

    private static readonly List<string> Names = [];

    /// <summary>The same number for the same name, for as long as the process runs.</summary>
    public static int Named(string name)
    {
        if (name == nameof(Default))
        {
            return Default;
        }

        if (!Names.Contains(name))
        {
            Names.Add(FirstNamed + Names.Count < Count
                ? name
                : throw new InvalidOperationException($"No layer is left for '{name}'."));
        }

        return FirstNamed + Names.IndexOf(name);
    }
}
