using Crumple.Engine.Audio;

namespace Crumple.Content.Sounds;

/// <summary>Finishes a take: no offset, no click at either end, a set loudness, and peaks that stay clear of clipping.</summary>
internal static class Mastering
{
    public const float Ceiling = 0.89f;

    private const int Rate = AudioClip.SampleRate;

    public static float[] Finish(Take take, float decibels)
    {
        var samples = take.Samples;
        RemoveRumble(samples, take.Loops);
        if (!take.Loops)
        {
            FadeEnds(samples);
        }

        // Rounding the peaks off costs some loudness, which the next round gives back.
        var finished = (float[])samples.Clone();
        var gain = 1f;
        for (var round = 0; round < 4; round++)
        {
            gain *= MathF.Pow(10, (decibels - Loudness(finished)) / 20);
            for (var i = 0; i < samples.Length; i++)
            {
                finished[i] = Ceiling * MathF.Tanh(samples[i] * gain / Ceiling);
            }
        }
        return finished;
    }

    /// <summary>
    /// The level of the loudest tenth of a second in decibels, with the bass counting little, as it does for the ear.
    /// </summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        const int Window = Rate / 10;
        var ear = new Filter(120, sharpness: 0.5f);
        var energies = new float[Window];
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var heard = ear.High(samples[i]);
            sum += heard * heard - energies[i % Window];
            energies[i % Window] = heard * heard;
            loudest = Math.Max(loudest, sum);
        }
        return 10 * (float)Math.Log10(loudest / Window);
    }

    private static void RemoveRumble(float[] samples, bool loops)
    {
        var filter = new Filter(28);
        if (loops)
        {
            foreach (var sample in samples)
            {
                filter.High(sample);
            }
        }
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.High(samples[i]);
        }
    }

    private static void FadeEnds(float[] samples)
    {
        const float FadeIn = 0.0007f * Rate;
        var fadeOut = samples.Length / 8f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= Math.Min(Math.Min(i / FadeIn, (samples.Length - 1 - i) / fadeOut), 1);
        }
    }
}
