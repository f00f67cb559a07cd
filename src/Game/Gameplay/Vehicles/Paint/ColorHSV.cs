/*
 * Turns an RGB colour into hue, saturation and value, and from these into one colour class. Init
 * does it in one pass: dull or very dark colours are classed by saturation and value alone, the
 * rest by ClassOfHue from the ranges in ColorHelper.
 */
namespace Crumple.Game.Gameplay;

/// <summary>A colour with its hue, saturation and value, each from 0 to 1, and the class that they put it in.</summary>
public sealed class ColorHSV
{
    public ColorHSV()
        : this(Color.White)
    {
    }

    public ColorHSV(Color c) => Init(c);

    public ColorEnumType colorType { get; private set; }

    public Color RGB { get; private set; }

    public float H { get; private set; }

    public float S { get; private set; }

    public float V { get; private set; }

    public void Init(Color c)
    {
        RGB = c;
        V = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var chroma = V - MathF.Min(c.R, MathF.Min(c.G, c.B));
        S = V > 0 ? chroma / V : 0;
        var sixths = chroma == 0 ? 0
            : V == c.R ? (c.G - c.B) / chroma
            : V == c.G ? 2 + (c.B - c.R) / chroma
            : 4 + (c.R - c.G) / chroma;
        // With red largest and more blue than green the hue is negative, so a full turn is added:
        // (1, 0, 0.5) gives -0.5 sixths, then 0.917, or 330 degrees. The remainder turns a sum
        // rounded to 1 into 0.
        H = (sixths < 0 ? sixths / 6 + 1 : sixths / 6) % 1;

        colorType = (S, V) switch
        {
            // In double precision, which puts a value of exactly 0.2f on the grey side.
            ( <= 0.1f, _) when V <= 0.2d => ColorEnumType.BLACK,
            ( <= 0.1f, <= 0.6f) => ColorEnumType.GRAY,
            ( <= 0.1f, _) => ColorEnumType.WHITE,
            ( <= 0.25f, <= 0.15f) => ColorEnumType.BLACK,
            ( <= 0.25f, <= 0.3f) => ColorEnumType.GRAY,
            ( <= 0.5f, <= 0.1f) => ColorEnumType.BLACK,
            _ => ClassOfHue(H * 360),
        };
    }

    private ColorEnumType ClassOfHue(float degrees)
    {
        // The first match wins, so a shared bound goes to the earlier class: 70 degrees is green,
        // not yellow.
        for (var type = ColorEnumType.PINK; type < ColorEnumType.LENGTH; type++)
        {
            var (lower, upper) = ColorHelper.colorRanges[(int)type];
            if (degrees >= lower && degrees <= upper)
            {
                return type == ColorEnumType.ORANGE && V <= 0.6f ? ColorEnumType.BROWN : type;
            }
        }

        return ColorEnumType.RED;
    }
}
