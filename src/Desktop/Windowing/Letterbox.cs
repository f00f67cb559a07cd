namespace Crumple.Desktop.Windowing;

/// <summary>The largest portrait picture in the middle of a window, in pixels from the window's bottom left.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((double)windowWidth / Screen.DefaultWidth, (double)windowHeight / Screen.DefaultHeight);
        var width = Math.Max(1, (int)Math.Round(Screen.DefaultWidth * scale));
        var height = Math.Max(1, (int)Math.Round(Screen.DefaultHeight * scale));
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Takes a point that is counted from the window's top left to the picture's pixels from its bottom left.</summary>
    public Vector2 ToPicture(Vector2 windowPixel, int windowHeight) => new(windowPixel.X - X, windowHeight - windowPixel.Y - Y);

    public bool Contains(Vector2 picturePoint) => Vector2.Clamp(picturePoint, Vector2.Zero, new(Width, Height)) == picturePoint;
}
