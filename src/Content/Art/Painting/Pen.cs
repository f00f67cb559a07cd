using System.Collections.Concurrent;
using Crumple.Engine.UI;
using SkiaSharp;

namespace Crumple.Content.Art;

/// <summary>Draws sprites in the game's style: flat shapes, soft gradients and a thick ink line. Calls chain.</summary>
public sealed class Pen(SKCanvas canvas)
{
    /// <summary>The ink around a shape on an icon's 100 by 100 grid.</summary>
    public const float IconInk = 5.5f;

    private static readonly ConcurrentDictionary<object, Sprite> Kept = new();

    public static Sprite Draw(
        float width, float height, Action<Pen> draw, Edges border = default, Edges overhang = default, float detail = 1) =>
        new(width, height, canvas => draw(new(canvas))) { Border = border, Overhang = overhang, Detail = detail };

    /// <summary>A square sprite drawn on a 100 by 100 grid.</summary>
    public static Sprite DrawIcon(Action<Pen> draw) => Draw(100, 100, draw, overhang: new(6));

    /// <summary>One sprite for all equal keys, so that equal widgets share their pixels.</summary>
    public static Sprite Shared(object key, Func<Sprite> make) => Kept.GetOrAdd(key, static (_, make) => make(), make);

    public Pen Fill(SKPath shape, Brush brush)
    {
        using var paint = brush.PaintFor(shape.TightBounds);
        canvas.DrawPath(shape, paint);
        return this;
    }

    /// <summary>Covers a sprite of this size beyond its edges, so that they stay solid however far it is stretched.</summary>
    public Pen Flood(float width, float height, Brush brush)
    {
        using var paint = brush.PaintFor(SKRect.Create(width, height));
        canvas.DrawPaint(paint);
        return this;
    }

    public Pen Stroke(SKPath shape, Brush brush, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = brush.PaintFor(SKRect.Inflate(shape.TightBounds, width / 2, width / 2));
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeJoin, paint.StrokeCap) = (SKStrokeJoin.Round, cap);
        canvas.DrawPath(shape, paint);
        return this;
    }

    /// <summary>Fills a shape and inks around the outside of it.</summary>
    public Pen Inked(SKPath shape, Brush brush, float ink = IconInk) => Stroke(shape, Palette.Ink, 2 * ink).Fill(shape, brush);

    public Pen InkedLine(SKPath line, Brush brush, float width, float ink = IconInk) =>
        Stroke(line, Palette.Ink, width + 2 * ink).Stroke(line, brush, width);

    public Pen Blurred(SKPath shape, Color color, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { Color = Brush.ToSkia(color), MaskFilter = filter, IsAntialias = true };
        canvas.DrawPath(shape, paint);
        return this;
    }

    /// <summary>Fills a shape with slanted yellow and black stripes that repeat every <paramref name="pitch"/>.</summary>
    public Pen Hazard(SKPath shape, float pitch, bool mirrored = false) => Fill(shape, Palette.Ink).Within(shape, () =>
    {
        var bounds = shape.Bounds;
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Skew(mirrored ? 1 : -1, 0);
        var stripes = (int)((bounds.Width + bounds.Height) / pitch / 2) + 1;
        for (var i = -stripes; i <= stripes; i++)
        {
            Fill(Figures.Box((i - 0.25f) * pitch, -bounds.Height, pitch / 2, 2 * bounds.Height), Palette.Hazard);
        }
    });

    public Pen Rivet(float x, float y, float radius) =>
        Fill(Figures.Circle(x, y + radius / 3, radius), Palette.Shade(0.4f))
            .Fill(Figures.Circle(x, y, radius), new Brush(Color.White, Tone.Steel.Top));

    public Pen Stamp(Sprite sprite, float x, float y, float width, float height)
    {
        sprite.Paint(canvas, SKRect.Create(x, y, width, height));
        return this;
    }

    public Pen Within(SKPath shape, Action draw) => Apart(() => canvas.ClipPath(shape, antialias: true), draw);

    /// <summary>Draws around another origin, turned clockwise and scaled.</summary>
    public Pen At(float x, float y, Action draw, float degrees = 0, float scale = 1) =>
        Apart(() => canvas.Concat(SKMatrix.CreateTranslation(x, y)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees)).PreConcat(SKMatrix.CreateScale(scale, scale))), draw);

    /// <summary>Draws the same thing several times, evenly turned about a point that is its origin.</summary>
    public Pen Around(float x, float y, int count, Action draw) =>
        Repeat(count, i => At(x, y, draw, degrees: 360f * i / count));

    public Pen Repeat(int count, Action<int> draw)
    {
        for (var i = 0; i < count; i++)
        {
            draw(i);
        }

        return this;
    }

    private Pen Apart(Action prepare, Action draw)
    {
        canvas.Save();
        prepare();
        draw();
        canvas.Restore();
        return this;
    }
}
