namespace Crumple.Engine.Rendering;

/// <summary>The engine's two presets. The low one draws without shadows and anti-aliasing.</summary>
public static class Quality
{
    public const int Low = 0;
    public const int High = 1;

    public static int Level { get; set; } = High;

    public static bool HasShadows => Level >= High;

    /// <summary>Samples per pixel.</summary>
    public static int AntiAliasing => Level >= High ? 4 : 1;

    [ProcessReset]
    private static void ResetStatics() => Level = High;
}
