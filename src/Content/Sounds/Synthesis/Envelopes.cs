namespace Crumple.Content.Sounds;

/// <summary>The envelopes that the sounds are shaped with. All but <see cref="Steady"/> start and end in silence.</summary>
internal static class Envelopes
{
    public static float Hit(float progress) => Math.Min(progress * 150, 1) * MathF.Exp(-4.5f * progress) * (1 - progress);

    public static float Puff(float progress) => Math.Min(progress * 12, 1) * (1 - progress) * (1 - progress);

    public static float Swell(float progress) => MathF.Sin(MathF.PI * progress);

    public static float Rise(float progress) => progress * progress * Math.Min((1 - progress) * 12, 1);

    public static float Hold(float progress) => Math.Min(Math.Min(progress * 14, (1 - progress) * 5), 1);

    public static float Steady(float progress) => 1;
}
