using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Crumple.Content.Art;

/// <summary>Flat shapes for a <see cref="Pen"/>, y down. Angles are degrees clockwise from the top.</summary>
public static class Figures
{
    /// <summary>A shape in SVG's path notation.</summary>
    /// <exception cref="FormatException">The text is not a path.</exception>
    public static SKPath Trace(string path) =>
#pragma warning disable RS0030 // This is the one place that reads a path, and it checks what it read.
        SKPath.ParseSvgPathData(path) ?? throw new FormatException($"\"{path}\" is not a path in SVG's notation.");
#pragma warning restore RS0030

    /// <summary>A shape in SVG's path notation, with numbers put in. They are written as the notation wants them.</summary>
    public static SKPath Trace(ref PathText path) => Trace(path.ToStringAndClear());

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

/// <summary>
/// Path notation with numbers put in. A culture of the system's would write some minus signs and decimal points that
/// the notation does not take, so the numbers are written invariantly.
/// </summary>
[InterpolatedStringHandler]
public ref struct PathText(int literalLength, int formattedCount)
{
    private DefaultInterpolatedStringHandler text = new(literalLength, formattedCount, CultureInfo.InvariantCulture);

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public string ToStringAndClear() => text.ToStringAndClear();
}
