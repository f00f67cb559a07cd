using SkiaSharp;

namespace Crumple.Content.Art;

/// <summary>A colour, or a gradient across whatever shape it fills: downwards unless it says otherwise.</summary>
public readonly record struct Brush(Color From, Color To, BrushDirection Direction = BrushDirection.Down)
{
    public static implicit operator Brush(Color color) => new(color, color);

    public static implicit operator Brush(Tone tone) => new(tone.Top, tone.Bottom);

    public static Brush Hex(uint from, uint to) => new(Color.Hex(from), Color.Hex(to));

    /// <summary>A colour that fades to nothing.</summary>
    public static Brush Fading(Color color, BrushDirection direction) => new(color, color.WithAlpha(0), direction);

    internal static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    internal SKPaint PaintFor(SKRect bounds)
    {
        if (From == To)
        {
            return new() { IsAntialias = true, Color = ToSkia(From) };
        }

        SKColor[] colors = [ToSkia(From), ToSkia(To)];
        var end = Direction == BrushDirection.Right ? new SKPoint(bounds.Right, bounds.Top) : new(bounds.Left, bounds.Bottom);
        using var shader = Direction == BrushDirection.Outward
            ? SKShader.CreateRadialGradient(new(bounds.MidX, bounds.MidY), bounds.Width / 2, colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(bounds.Location, end, colors, SKShaderTileMode.Clamp);
        return new() { IsAntialias = true, Shader = shader };
    }
}
