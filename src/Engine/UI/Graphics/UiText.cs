using Crumple.Engine.Text;

namespace Crumple.Engine.UI;

/// <summary>Text in a rectangle, drawn as given: unshaped and left to right. What does not fit spills over the edges.</summary>
public class UiText : Graphic
{
    private TextLayout? layout;

    public UiText() => RaycastTarget = false;

    public virtual string Text { get; set => field = value ?? ""; } = "";

    /// <summary>Null draws with <see cref="Font.Default"/>.</summary>
    public virtual Font? Font { get; set; }

    public int FontSize { get; set; } = 40;
    public FontStyle FontStyle { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>A multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Extra room between letters as a share of the font size, given up when the text would not fit.</summary>
    public float LetterSpacing { get; set; }

    public TextOutline Outline { get; set; }

    /// <summary>Obeys the tags b, i, color and size.</summary>
    public bool RichText { get; set; }

    /// <summary>Breaks lines that are wider than the rectangle.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrinks from <see cref="FontSize"/>, as far as <see cref="MinimumFontSize"/>, until the text fits.</summary>
    public bool BestFit { get; set; }

    public int MinimumFontSize { get; set; } = 10;

    /// <summary>The width and height of the text as it is drawn now.</summary>
    public Vector2 DrawnSize => Layout.Extent;

    public override float PreferredWidth =>
        MathF.Ceiling(WidthProbe.Update(Settings with { Box = default, Wrap = false, MinimumSize = null }).Extent.X);

    public override float PreferredHeight =>
        MathF.Ceiling(HeightProbe.Update(Settings with { Box = new(RectNode.Width, 0), MinimumSize = null }).Extent.Y);

    private TextLayout Layout => (layout ??= new()).Update(Settings);

    private TextLayout WidthProbe => field ??= new();
    private TextLayout HeightProbe => field ??= new();

    private TextSettings Settings => new(Text, Font ?? Font.Default, FontSize, Alignment)
    {
        Box = RectNode.Size,
        Style = FontStyle,
        LineSpacing = LineSpacing,
        LetterSpacing = LetterSpacing,
        RichText = RichText,
        Wrap = Wrap,
        MinimumSize = BestFit ? MinimumFontSize : null,
    };

    internal override void Draw(in UiPainter painter)
    {
        var text = Layout;
        var topLeft = new Vector2(RectNode.Rect.Min.X, RectNode.Rect.Max.Y);
        var middle = topLeft + (text.Origin + text.Extent / 2) * new Vector2(1, -1);
        var reach = (text.Extent + new Vector2(text.Size)) / 2;
        if (!painter.CanSee(Rect.Between(middle - reach, middle + reach)))
        {
            return;
        }

        if (Outline.Width > 0)
        {
            // Overlapping strokes would show through fading letters, so they fade sooner.
            var opacity = Color.A * painter.Alpha;
            var stroke = Outline.Color with { A = Outline.Color.A * Color.A * opacity };
            if (Outline.Drop > 0)
            {
                GlyphPainter.Draw(painter, text, topLeft - new Vector2(0, Outline.Drop * text.Size), stroke, Outline.Width);
            }

            GlyphPainter.Draw(painter, text, topLeft, stroke, Outline.Width);
        }

        GlyphPainter.Draw(painter, text, topLeft, Color);
    }

}
