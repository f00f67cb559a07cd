/*
 * Draws one frame of an advert in layers, back to front: sky, ground, hills, hero, title. Paint
 * works out the layout from the picture's size and passes one shared SKPaint to Hero and Title,
 * which recolour it, so the ground and hills must be drawn first. Lengths are mostly fractions of
 * the shorter side, so one layout serves strips, squares and full screens.
 */
using SkiaSharp;

namespace Crumple.AdServer;

/// <summary>The picture in every creative: a round hero hopping over hills, with the game's name.</summary>
internal static class GameScene
{
    private static readonly SKColor Ink = 0xFF000033;
    private static readonly SKTypeface TitleFace =
        SKTypeface.FromStream(typeof(GameScene).Assembly.GetManifestResourceStream("Title.ttf"));

    /// <summary>The phase runs from 0 to 1 over one hop.</summary>
    public static void Paint(SKCanvas canvas, SKSize size, PromotedGame game, float phase)
    {
        var unit = Math.Min(size.Width, size.Height);
        var isStrip = size.Width > 2 * size.Height;
        var horizon = size.Height - 0.2f * unit;
        using var paint = new SKPaint { IsAntialias = true, Color = game.Ground };

        canvas.Clear(game.Sky);
        canvas.DrawRect(0, horizon, size.Width, unit, paint);
        // Over one hop the hills move left by exactly their spacing, so phase 1 looks like phase 0
        // and the animation loops without a jump.
        for (var x = -phase * 0.6f * unit; x < size.Width + unit; x += 0.6f * unit)
        {
            canvas.DrawOval(x, horizon, 0.24f * unit, 0.12f * unit, paint);
        }

        var radius = (isStrip ? 0.26f : 0.16f) * unit;
        // A parabola: 0 at phases 0 and 1, and a fifth of the height at 0.5. In a strip 100 high
        // the hero's centre rises from 54 to 34, and its rim of 28.6 stays inside the picture.
        var hop = 4 * phase * (1 - phase) * 0.2f * size.Height;
        Hero(canvas, paint, new(isStrip ? 0.9f * unit : size.Width / 2, horizon - radius - hop), radius, game.Hero);

        // A square's top corner lies under the game's "Ad" mark.
        var baseline = isStrip ? 0.56f : size.Width == size.Height ? 0.94f : 0.2f;
        Title(canvas, paint, game.Name, new(size.Width / 2, baseline * size.Height), (isStrip ? 0.5f : 0.135f) * unit);
    }

    private static void Hero(SKCanvas canvas, SKPaint paint, SKPoint centre, float radius, SKColor color)
    {
        Disc(0, 0, 1.1f, Ink);
        Disc(0, 0, 1, color);
        foreach (var side in (ReadOnlySpan<float>)[-0.2f, 0.45f])
        {
            Disc(side, -0.2f, 0.3f, SKColors.White);
            Disc(side + 0.08f, -0.2f, 0.14f, Ink);
        }

        // Positions and sizes are in hero radii from its centre; later discs cover earlier ones,
        // so the ink disc shows only as a rim.
        void Disc(float x, float y, float size, SKColor fill)
        {
            paint.Color = fill;
            canvas.DrawCircle(centre.X + x * radius, centre.Y + y * radius, size * radius, paint);
        }
    }

    private static void Title(SKCanvas canvas, SKPaint paint, string text, SKPoint baseline, float height)
    {
        using var font = new SKFont(TitleFace, height);
        (paint.Color, paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (Ink, true, 0.22f * height, SKStrokeJoin.Round);
        // The outline goes first, because the white fill must cover the half of the stroke that
        // falls inside the letters.
        canvas.DrawText(text, baseline, SKTextAlign.Center, font, paint);
        (paint.Color, paint.IsStroke) = (SKColors.White, false);
        canvas.DrawText(text, baseline, SKTextAlign.Center, font, paint);
    }
}
