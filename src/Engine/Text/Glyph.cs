using SkiaSharp;

namespace Crumple.Engine.Text;

/// <summary>One character of one typeface. Measures are shares of the font size, y down from the baseline.</summary>
internal sealed class Glyph
{
    /// <summary>The size at which typefaces are opened; large enough that rounding in their metrics does not show.</summary>
    public const float DesignSize = 1000;

    private readonly SKFont? face;
    private readonly ushort id;
    private SKPath? outline;

    public Glyph(float advance) => Advance = advance;

    public Glyph(SKFont face, ushort id)
    {
        this.face = face;
        this.id = id;
        Span<float> advance = stackalloc float[1];
        Span<SKRect> ink = stackalloc SKRect[1];
        face.GetGlyphWidths([id], advance, ink);
        Advance = advance[0] / DesignSize;
        Ink = SKMatrix.CreateScale(1 / DesignSize, 1 / DesignSize).MapRect(ink[0]);
    }

    public float Advance { get; }
    public SKRect Ink { get; }

    /// <summary>How far a stroke of this width and the style push the ink beyond <see cref="Ink"/>.</summary>
    public static float Spread(float stroke, FontStyle style) => (stroke + ((style & FontStyle.Bold) != 0 ? 0.04f : 0)) / 2;

    public static float Slant(FontStyle style) => (style & FontStyle.Italic) != 0 ? 0.2f : 0;

    /// <summary>Paints the glyph one unit tall with its origin at the canvas's.</summary>
    public void Paint(SKCanvas canvas, SKColor color, float spread)
    {
        outline ??= face?.GetGlyphPath(id);
        if (outline is null)
        {
            return;
        }

        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.Save();
        canvas.Scale(1 / DesignSize);
        canvas.DrawPath(outline, paint);
        if (spread > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeWidth = 2 * spread * DesignSize;
            canvas.DrawPath(outline, paint);
        }

        canvas.Restore();
    }
}
