namespace Crumple.Engine;

/// <summary>The size of the game's picture in pixels, without any letterbox around it.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or rounded corner hides, from the bottom left. In a window that is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    [ProcessReset]
    private static void ResetStatics() => Resize(DefaultWidth, DefaultHeight);
}
