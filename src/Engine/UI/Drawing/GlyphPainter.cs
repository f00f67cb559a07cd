using Crumple.Engine.Text;
using SkiaSharp;

namespace Crumple.Engine.UI;

/// <summary>Draws letters from white masks in the atlas, painted at the very size at which they are shown.</summary>
internal static class GlyphPainter
{
    // Baselines snap to pixels but letters keep their exact spacing; twice the columns keep them sharp between pixels.
    private const int Oversampling = 2;
    private const float LargestPixelSize = 400;

    /// <param name="boxTopLeft">The corner of the layout's box in the node's space.</param>
    /// <param name="stroke">A share of the font size; 0 draws the letters themselves, in the colours of their markup.</param>
    public static void Draw(in UiPainter painter, TextLayout layout, Vector2 boxTopLeft, Color color, float stroke = 0)
    {
        var resolution = painter.Resolution;
        foreach (ref readonly var letter in layout.Letters)
        {
            var size = layout.Size * letter.Markup.Scale;
            var pixelSize = MathF.Min(size * resolution, LargestPixelSize);
            if (letter.Glyph.Ink.IsEmpty || pixelSize < 1)
            {
                continue;
            }

            var origin = Vector2.Transform(boxTopLeft + new Vector2(letter.Position.X, -letter.Position.Y), painter.Transform);
            if (painter.IsPixelAligned)
            {
                origin.Y = MathF.Round(origin.Y);
            }

            var region = Mask(letter.Glyph, pixelSize, Glyph.Spread(stroke, letter.Markup.Style), out var pixels);
            var tint = stroke == 0 && letter.Markup.Color is { } own ? own with { A = own.A * color.A } : color;
            var unitsPerPixel = new Vector2(1, -1) * size / pixelSize;
            var atOrigin = painter with { Transform = painter.Transform with { Translation = origin } };
            atOrigin.Quad(region, new Vector2(pixels.Left, pixels.Top) * unitsPerPixel,
                new Vector2(pixels.Right, pixels.Bottom) * unitsPerPixel, tint, Glyph.Slant(letter.Markup.Style));
        }
    }

    private static TextureRegion Mask(Glyph glyph, float pixelSize, float spread, out SKRectI pixels)
    {
        var ink = SKMatrix.CreateScale(pixelSize, pixelSize).MapRect(SKRect.Inflate(glyph.Ink, spread, spread));
        pixels = SKRectI.Ceiling(SKRect.Inflate(ink, 1, 1), outwards: true);
        var key = new Atlas.Key(glyph, Math.Min(pixels.Width * Oversampling, Atlas.LargestSide),
            Math.Min(pixels.Height, Atlas.LargestSide), pixelSize, spread);
        return Atlas.TryGet(key, out var region) ? region : Paint(glyph, key, pixels);
    }

    private static TextureRegion Paint(Glyph glyph, Atlas.Key key, SKRectI pixels) => Atlas.Add(key, canvas =>
    {
        canvas.Scale((float)key.Width / pixels.Width, (float)key.Height / pixels.Height);
        canvas.Translate(-pixels.Left, -pixels.Top);
        canvas.Scale(key.FontSize);
        glyph.Paint(canvas, SKColors.White, key.Spread);
    });
}
