/*
 * Draws a text as one textured quad. Submit brings the layout up to date, repaints the texture
 * only if the settings or outline changed or the material has none, and then places the quad by
 * the node's transform. Painting works in the layout's points with y down; the matrix in Submit
 * turns that into world units with y up.
 */
using Crumple.Engine.Rendering;
using SkiaSharp;

namespace Crumple.Engine.Text;

/// <summary>
/// Text that stands in the world, facing -z, with its anchor at the node. A line's letters are
/// <see cref="FontSize"/> × <see cref="CharacterSize"/> × <see cref="UnitsPerPoint"/> tall. It is painted when a camera first
/// sees it.
/// </summary>
public sealed class TextMesh : Renderer
{
    public const float UnitsPerPoint = 0.1f;
    private const float PixelsPerEm = 128;
    private const float LongestSide = 2048;

    private readonly TextLayout layout = new();
    /// <summary>
    /// What the current texture shows. Color and CharacterSize are not part of it, as they act only
    /// when the quad is submitted, so changing them costs no repaint.
    /// </summary>
    private (TextSettings, TextOutline) painted;

    public TextMesh()
    {
        Material = MaterialPresets.Unlit("Text").Faded();
        CastsShadows = ReceivesShadows = false;
    }

    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>Null draws with <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set; }

    /// <summary>0 is the font's own size.</summary>
    public int FontSize { get; set; }

    public float CharacterSize { get; set; } = 1;
    public FontStyle FontStyle { get; set; }
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public float LineSpacing { get; set; } = 1;
    public bool RichText { get; set; }
    public Color Color { get; set; } = Color.White;
    public TextOutline Outline { get; set; }

    /// <summary>
    /// Box stays zero, so the anchor's share of minus the extent places the block around the node:
    /// a centred block 100 points wide starts at -50.
    /// </summary>
    private TextSettings Settings
    {
        get
        {
            var font = Font ?? Font.Default;
            return new(Text, font, FontSize > 0 ? FontSize : font.Size, Anchor)
            {
                Style = FontStyle,
                LineSpacing = LineSpacing,
                RichText = RichText,
            };
        }
    }

    /// <summary>The block of lines with room for strokes and tall glyphs, in points from the anchor, y down.</summary>
    private Rect Sheet => Rect.Between(
        layout.Origin - new Vector2(layout.Size / 3), layout.Origin + layout.Extent + new Vector2(layout.Size / 3));

    protected internal override void Submit(RenderView view)
    {
        if (Text.Length == 0 || Material is null)
        {
            return;
        }

        // Must come before Sheet is read, since that is computed from the layout's size, origin
        // and extent.
        layout.Update(Settings);
        if (painted != (Settings, Outline) || Material.MainTexture is null)
        {
            painted = (Settings, Outline);
            Material.Textured(Paint(Sheet));
        }

        // Applied from left to right: stretch the quad to the sheet, move it to the sheet's
        // centre, then turn points into world units.
        var toLocal = Matrix4x4.CreateScale(Sheet.Width, Sheet.Height, 1)
            * Matrix4x4.CreateTranslation(Sheet.Center.X, -Sheet.Center.Y, 0)
            * Matrix4x4.CreateScale(CharacterSize * UnitsPerPoint);
        view.Add(this, Mesh.Quad, toLocal * Node.LocalToWorld, Color);
    }

    private Texture Paint(Rect sheet)
    {
        // The longer side caps the resolution: at size 64, a sheet of 2000 by 100 gets a scale of
        // 1.024 instead of 2, hence 2048 by 102 pixels.
        var scale = MathF.Min(PixelsPerEm / layout.Size, LongestSide / MathF.Max(sheet.Width, sheet.Height));
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(sheet.Size * scale));
        return Texture.Paint((int)pixels.X, (int)pixels.Y, canvas =>
        {
            canvas.Scale(pixels.X / sheet.Width, pixels.Y / sheet.Height);
            canvas.Translate(-sheet.X, -sheet.Y);
            if (Outline.Width > 0)
            {
                // Shadow, outline and fill are separate passes over all letters, so no stroke
                // covers a neighbour's fill.
                PaintLetters(canvas, Outline.Color, Outline.Width, Outline.Drop);
                PaintLetters(canvas, Outline.Color, Outline.Width, drop: 0);
            }

            PaintLetters(canvas, color: null, stroke: 0, drop: 0);
        });
    }

    private void PaintLetters(SKCanvas canvas, Color? color, float stroke, float drop)
    {
        foreach (var letter in layout.Letters)
        {
            var (red, green, blue, alpha) = color ?? letter.Markup.Color ?? Color.White;
            canvas.Save();
            canvas.Translate(letter.Position.X, letter.Position.Y + drop * layout.Size);
            canvas.Scale(layout.Size * letter.Markup.Scale);
            // Negative because y points down: the top of an italic letter, at y = -1, moves 0.2 to
            // the right.
            canvas.Skew(-Glyph.Slant(letter.Markup.Style), 0);
            letter.Glyph.Paint(canvas, (SKColor)new SKColorF(red, green, blue, alpha), Glyph.Spread(stroke, letter.Markup.Style));
            canvas.Restore();
        }
    }
}
