using Crumple.Engine.Text;
using Crumple.Engine.UI;
using Vessant.Localization;

namespace Crumple.Content.Art;

/// <summary>How a text looks. It is centred, and shrinks to fit, unless it says otherwise.</summary>
public sealed record TextStyle(Font Font, int Size, Color Color, bool IsOutlined = false)
{
    private TextAnchor Alignment { get; init; } = TextAnchor.MiddleCenter;

    private bool Wraps { get; init; }

    /// <summary>White with an ink stroke: for coloured plates and the scene.</summary>
    public static TextStyle Outlined(int size) => new(Fonts.Display, size, Color.White, IsOutlined: true);

    /// <summary>For light and yellow ground.</summary>
    public static TextStyle Ink(int size) => new(Fonts.Display, size, Palette.Ink);

    /// <summary>For dark plates.</summary>
    public static TextStyle White(int size) => new(Fonts.Display, size, Color.White);

    /// <summary>For what matters less, on light ground.</summary>
    public static TextStyle Quiet(int size) => new(Fonts.Display, size, Palette.Secondary);

    /// <summary>Ink in the lighter typeface, wrapped.</summary>
    public static TextStyle Sentence(int size) => new(Fonts.Body, size, Palette.Ink) { Wraps = true };

    /// <summary>Whichever style reads on a plate of this tone.</summary>
    public static TextStyle On(Tone tone, int size) => tone.IsPale ? Ink(size) : Outlined(size);

    public TextStyle Left() => this with { Alignment = TextAnchor.MiddleLeft };

    public TextStyle Right() => this with { Alignment = TextAnchor.MiddleRight };

    public TextStyle Wrapped() => this with { Wraps = true };

    public TextStyle Tinted(Color color) => this with { Color = color };

    public UiText ApplyTo(UiText text)
    {
        (text.Font, text.FontSize, text.Color, text.Alignment) = (Font, Size, Color, Alignment);
        text.Outline = IsOutlined ? new(Palette.Ink, Width: 0.17f, Drop: 0.06f) : default;
        text.LetterSpacing = IsOutlined ? 0.035f : 0;
        if (text is Label label)
        {
            label.DefaultFontSize = Size;
            label.Wrapping = Wraps ? LocalizedLabelController.WrapMode.Allowed : LocalizedLabelController.WrapMode.NotAllowed;
        }
        else
        {
            (text.Wrap, text.BestFit) = (Wraps, true);
        }

        return text;
    }
}
