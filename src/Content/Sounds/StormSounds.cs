using static Crumple.Content.Sounds.Envelopes;

namespace Crumple.Content.Sounds;

/// <summary>The city at night.</summary>
internal static class StormSounds
{
    /// <summary>A wash of far rain, near drops on the ground, and a few on puddles and tin roofs.</summary>
    public static void Rain(Take take)
    {
        for (var half = 0; half < 2; half++)
        {
            take.Noise(half * take.Length / 2, take.Length, 0.1f, 3600, 4400, Swell, sharpness: 0.5f);
            take.Noise(half * take.Length / 2, take.Length, 0.06f, 520, 420, Swell, sharpness: 0.5f);
        }
        for (var drop = 0; drop < 1100; drop++)
        {
            take.Snap(take.Between(0, take.Length), 0.6f * MathF.Pow(take.Between(0.3f, 1), 4), take.Between(1800, 7000), 0.007f);
        }

        for (var drip = 0; drip < 30; drip++)
        {
            var bubble = take.Between(1100, 2600);
            take.Tone(take.Between(0, take.Length), 0.025f, take.Between(0.04f, 0.16f),
                p => bubble * (1 + 0.5f * p), Puff, buzz: 0);
            take.Strike(take.Between(0, take.Length), 0.06f, take.Between(0.04f, 0.14f), take.Between(700, 1300), Body.Tin);
        }
    }

    /// <summary>The air tearing, the clap, and rolls that come back ever duller.</summary>
    public static void Thunder(Take take, int rolls)
    {
        take.Scatter(0, 0.35f, 30, (at, gain) => take.Snap(at, gain * 0.7f, take.Between(700, 3400), 0.04f));
        take.Noise(0.04f, 1.1f, 1.2f, 900, 130, Hit, sharpness: 0.5f);
        take.Thump(0.06f, 0.8f, 0.5f, 95, 40);
        take.Scatter(0.1f, take.Length * 0.62f, rolls, (at, gain) =>
            take.Noise(at, take.Length * take.Between(0.2f, 0.36f), gain, 120 + 260 * gain, 60, Puff, sharpness: 0.6f));
        take.Room(1.4f, 0.4f);
    }

    /// <summary>One car wailing and a second, farther off, yelping; each completes its cycles within the loop.</summary>
    public static void Sirens(Take take)
    {
        take.Tone(0, take.Length, 0.5f, p => 930 - 290 * MathF.Cos(MathF.Tau * 2 * p),
            p => 0.8f - 0.2f * MathF.Cos(MathF.Tau * p), buzz: 0.35f);
        take.Tone(take.Length * 0.4f, take.Length * 0.8f, 0.2f,
            p => 1050 - 300 * MathF.Cos(MathF.Tau * 15 * p), Swell, buzz: 0.25f);
        for (var half = 0; half < 2; half++)
        {
            take.Noise(half * take.Length / 2, take.Length, 0.05f, 180, 180, Swell);
        }

        take.Room(1.2f, 0.45f);
    }
}
