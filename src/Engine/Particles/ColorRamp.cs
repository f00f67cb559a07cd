namespace Crumple.Engine.Particles;

/// <summary>Colours spaced evenly from a particle's birth to its death.</summary>
public sealed class ColorRamp(params Color[] colors)
{
    /// <summary>Unchanged for two thirds of a life, then fading to nothing.</summary>
    public static ColorRamp FadeOut { get; } = new(Color.White, Color.White, Color.White, new Color(1, 1, 1, 0));

    public Color Evaluate(float share)
    {
        var place = Maths.Clamp01(share) * (colors.Length - 1);
        var index = (int)place;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], place - index);
    }
}
