/*
 * Turns a node's rectangle and the fill settings into quads or one fan for the painter. Draw fits
 * the sprite, widens the rectangle by the sprite's overhang, asks the sprite for pixels, then
 * passes a partial radial fill to DrawSector and everything else to DrawSlices. Both of those work
 * in shares of the widened rectangle, counted from its top left with y down, while the node's own
 * rectangle has y up.
 */
namespace Crumple.Engine.UI;

/// <summary>Shows a sprite, or without one a plain rectangle: stretched or in nine slices, whole or partly filled.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits a sprite without a border into the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>Makes a straight fill start from the other end.</summary>
    public bool FillReversed { get; set; }

    /// <summary>
    /// NaN fails the comparison and becomes 0, so the value stays within 0 to 1 and Draw can test
    /// for exactly 0.
    /// </summary>
    public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>Where a radial fill starts, in degrees clockwise from the top.</summary>
    public float FillOrigin { get; set; }

    public override float PreferredWidth => Sprite?.Size.X ?? 0;
    public override float PreferredHeight => Sprite?.Size.Y ?? 0;

    /// <summary>
    /// Only straight fills swap ends; a radial one ignores FillReversed.
    /// </summary>
    private ImageFill Direction => !FillReversed ? Fill : Fill switch
    {
        ImageFill.FromLeft => ImageFill.FromRight,
        ImageFill.FromRight => ImageFill.FromLeft,
        ImageFill.FromBottom => ImageFill.FromTop,
        ImageFill.FromTop => ImageFill.FromBottom,
        _ => Fill,
    };

    internal override void Draw(in UiPainter painter)
    {
        // The white sprite has a border, so without a sprite PreserveAspect changes nothing.
        var sprite = Sprite ?? Sprite.White;
        var rect = RectNode.Rect;
        if (rect.Size.X <= 0 || rect.Size.Y <= 0 || (Fill != ImageFill.None && FillAmount == 0))
        {
            return;
        }

        var scale = ScaleOf(sprite, rect.Size);
        if (PreserveAspect && !sprite.IsSliced)
        {
            rect = Box(rect.Min + (rect.Size - sprite.Size * scale) / 2, sprite.Size * scale);
        }

        var overhang = sprite.Overhang;
        var outer = Box(rect.Min - new Vector2(overhang.Left, overhang.Bottom) * scale, rect.Size + overhang.Total * scale);
        // Comes before Region, which may have to paint the sprite into the atlas.
        if (!painter.CanSee(outer))
        {
            return;
        }

        // Slices keep their borders near natural size, so they need no zoom. Otherwise the larger
        // axis decides: a zoom of 1.1 rounds up to 2^(1/4), about 1.19, while exactly 1 stays 1.
        var region = sprite.Region(painter.Resolution * (sprite.IsSliced ? 1 : RoundUpZoom(MathF.Max(scale.X, scale.Y))));
        // A full radial fill goes to DrawSlices, which keeps the borders; a sector stretches the
        // whole picture.
        if (Fill is ImageFill.Clockwise or ImageFill.CounterClockwise && FillAmount < 1)
        {
            DrawSector(painter, region, outer);
        }
        else
        {
            DrawSlices(painter, sprite, region, outer, scale);
        }
    }

    private static Rect Box(Vector2 min, Vector2 size) => new(min.X, min.Y, size.X, size.Y);

    /// <summary>Four steps to a doubling, so that near sizes share their pixels.</summary>
    private static float RoundUpZoom(float zoom) => float.Exp2(MathF.Ceiling(MathF.Log2(zoom) * 4 - 0.01f) / 4);

    /// <summary>The scale of the whole sprite, or of a sliced one's borders, which shrink only when they would overlap.</summary>
    private Vector2 ScaleOf(Sprite sprite, Vector2 size)
    {
        if (sprite.IsSliced)
        {
            // An axis without borders divides by zero, giving infinity, which the minimum turns
            // into 1.
            return Vector2.Min(Vector2.One, size / sprite.Border.Total);
        }

        var stretch = size / sprite.Size;
        return PreserveAspect ? new(MathF.Min(stretch.X, stretch.Y)) : stretch;
    }

    private void DrawSlices(in UiPainter painter, Sprite sprite, TextureRegion region, Rect outer, Vector2 scale)
    {
        Vector2 near = default, far = default;
        if (sprite.IsSliced)
        {
            near = new(sprite.Border.Left + sprite.Overhang.Left, sprite.Border.Top + sprite.Overhang.Top);
            far = new(sprite.Border.Right + sprite.Overhang.Right, sprite.Border.Bottom + sprite.Overhang.Bottom);
        }

        // The lines between the slices, as shares from the top left: of the rectangle, and of the picture.
        ReadOnlySpan<Vector2> lines = [default, near * scale / outer.Size, Vector2.One - far * scale / outer.Size, Vector2.One];
        // With borders of 10, no overhang and a 40-wide sprite shown 100 wide, lines run 0, 0.1,
        // 0.9, 1 and source 0, 0.25, 0.75, 1. Unsliced, both run 0, 0, 1, 1, leaving only the
        // middle slice.
        ReadOnlySpan<Vector2> source = [default, near / sprite.OuterSize, Vector2.One - far / sprite.OuterSize, Vector2.One];
        var (filledFrom, filledTo) = FilledShare();
        Vector2 corner = new(outer.Min.X, outer.Max.Y), across = new(outer.Size.X, -outer.Size.Y);
        for (var slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            Vector2 start = new(lines[column].X, lines[row].Y), end = new(lines[column + 1].X, lines[row + 1].Y);
            Vector2 from = Vector2.Max(start, filledFrom), to = Vector2.Min(end, filledTo);
            // Skips slices that are empty or unfilled, which also keeps the divisions by end -
            // start below from dividing by zero.
            if (from.X >= to.X || from.Y >= to.Y)
            {
                continue;
            }

            var part = region.Part(new(source[column].X, source[row].Y), new(source[column + 1].X, source[row + 1].Y));
            // Cuts the picture in the same proportion as the slice, so a partial fill uncovers it
            // without squeezing it.
            painter.Quad(part.Part((from - start) / (end - start), (to - start) / (end - start)),
                corner + across * from, corner + across * to, Color);
        }
    }

    private (Vector2 From, Vector2 To) FilledShare() => Direction switch
    {
        ImageFill.FromLeft => (Vector2.Zero, new(FillAmount, 1)),
        ImageFill.FromRight => (new(1 - FillAmount, 0), Vector2.One),
        ImageFill.FromTop => (Vector2.Zero, new(1, FillAmount)),
        ImageFill.FromBottom => (new(0, 1 - FillAmount), Vector2.One),
        _ => (Vector2.Zero, Vector2.One),
    };

    private void DrawSector(in UiPainter painter, TextureRegion region, Rect outer)
    {
        var sweep = FillAmount * 360;
        // Starting a counterclockwise fill at its far end lets the points below run clockwise
        // either way.
        var start = Fill == ImageFill.Clockwise ? FillOrigin : FillOrigin - sweep;
        // Centre, start, at most four corners for a sweep below 360, and end: seven points.
        Span<Vector2> points = stackalloc Vector2[8];
        var count = 0;
        points[count++] = new(0.5f);
        points[count++] = OnEdge(start);
        // Begins at the first corner past start, as corners lie at 45, 135 and so on. A quarter
        // from 0 meets only 45.
        for (var corner = MathF.Floor((start + 45) / 90) * 90 + 45; corner < start + sweep; corner += 90)
        {
            points[count++] = OnEdge(corner);
        }

        points[count++] = OnEdge(start + sweep);
        painter.Fan(region, outer, points[..count], Color);

        static Vector2 OnEdge(float degrees)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            // Dividing by the larger part pushes the point from the circle out to the unit square:
            // 45 degrees gives (1, 0), the top right.
            return new Vector2(0.5f) + new Vector2(sin, -cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
        }
    }
}
