using Crumple.Content.Art;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;

namespace Crumple.Content.Screens;

/// <summary>The light and glitter around a reward.</summary>
internal static class Flourishes
{
    private const int BurstSparks = 10;

    /// <summary>A glow with slowly turning beams.</summary>
    public static RectNode Beams(Area area, Color color)
    {
        var halo = Halo(area, color);
        ((RectNode)halo.Find("Rays")!).Spins(seconds: 30);
        return halo;
    }

    /// <summary>Stars that twinkle out of step with each other, placed as in their parent.</summary>
    public static RectNode Sparkles(params ReadOnlySpan<(float X, float Y, float Size)> stars)
    {
        var sparkles = Group("Sparkles", default);
        for (var i = 0; i < stars.Length; i++)
        {
            var (x, y, size) = stars[i];
            sparkles.Add(Picture(Area.Around(x, y, size), Icons.Sparkle, i % 2 == 0 ? Tone.Yellow.Top : Color.White)
                .Twinkles(i * 0.37f));
        }

        return sparkles;
    }

    /// <summary>A flash over a card, from whose middle stars fly apart.</summary>
    public static RectNode Burst(Area area, out ButtonLevelUpParticle burst)
    {
        var flash = Picture(area.Inside, Surfaces.Rounded(Color.White, 36)).Out(out Image plane);
        var sparks = new Node[BurstSparks];
        var targets = new Vector3[BurstSparks];
        for (var i = 0; i < BurstSparks; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / BurstSparks);
            sparks[i] = Picture(Area.Sized(84 - i % 2 * 30, 84), Icons.Sparkle, Tone.Yellow.Top);
            targets[i] = new Vector3(sin * area.Width, cos * area.Height * 1.3f, 0) * (0.6f - i % 2 * 0.14f);
        }

        burst = new() { whitePlane = plane, particles = sparks, particleLocalTargetPos = targets, lerpSpeed = 6 };
        return Group("Burst", area, [burst, flash, .. sparks]).Inactive();
    }
}
