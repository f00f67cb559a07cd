using Crumple.Engine.UI;

namespace Crumple.Sdk;

/// <summary>The plain buttons that testers see over the game, placed in fractions of the screen from its top left.</summary>
internal static class DebugButtons
{
    private const float Width = 0.2f;
    private const float Height = 0.1f;

    /// <summary>Above banners, and below full-window ads, which have to stay closable.</summary>
    private const int SortOrder = 700;

    public static RectNode CreateCanvas(string name) => Canvas.Create(name, SortOrder, CanvasMode.Overlay);

    public static RectNode Create(string label, float column, float row, Action? clicked = null, float width = Width)
    {
        var button = new Button();
        if (clicked is not null)
        {
            button.Clicked.Add(clicked);
        }

        return new RectNode(label).With(
            button,
            new Image { Color = Color.Hex(0x16202E, 0.9f) },
            new RectNode("Face").Stretch(4).With(new Image { Color = Color.Hex(0x3D526E) }),
            new RectNode("Text").Stretch(12).With(new UiText { Text = label, FontSize = FontSizeFor(label, width), Wrap = true }))
            .Place(column * Canvas.Width, row * Canvas.Height, width * Canvas.Width, Height * Canvas.Height);
    }

    /// <summary>Small enough for the longest word to stay in one piece.</summary>
    private static int FontSizeFor(string label, float width) =>
        (int)Math.Min(38, 1.6f * width * Canvas.Width / Math.Max(1, label.Split(' ').Max(word => word.Length)));
}
