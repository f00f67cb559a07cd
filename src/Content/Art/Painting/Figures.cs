using SkiaSharp;

namespace Crumple.Content.Art;

/// <summary>Flat shapes for a <see cref="Pen"/>, y down. Angles are degrees clockwise from the top.</summary>
public static class Figures
{
    /// <summary>A shape in SVG's path notation.</summary>
    public static SKPath Trace(string path) => SKPath.ParseSvgPathData(path);

    public static SKPath Box(float x, float y, float width, float height, float radius = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    public static SKPath Pill(float x, float y, float width, float height) => Box(x, y, width, height, height / 2);

    public static SKPath Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static SKPath Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static SKPath Arc(float x, float y, float radius, float from, float sweep) =>
        Build(path => path.AddArc(new(x - radius, y - radius, x + radius, y + radius), from - 90, sweep));

    /// <summary>A star, cog or polygon: one tooth's corners, each a radius at a share of its turn, all round.</summary>
    public static SKPath Toothed(float x, float y, int teeth, params (float Share, float Radius)[] corners) => Build(path =>
        path.AddPoly([.. Enumerable.Range(0, teeth)
            .SelectMany(tooth => corners.Select(corner => Polar(x, y, corner.Radius, (tooth + corner.Share) * 360 / teeth)))]));

    public static SKPoint Polar(float x, float y, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(x + radius * sin, y - radius * cos);
    }

    public static SKPath Plus(this SKPath shape, SKPath other) => shape.Op(other, SKPathOp.Union);

    public static SKPath Minus(this SKPath shape, SKPath other) => shape.Op(other, SKPathOp.Difference);

    private static SKPath Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return builder.Detach();
    }
}
