using Crumple.Engine.Audio;

namespace Crumple.Content.Sounds;

/// <summary>
/// A sound being built up from layers. Times are in seconds and frequencies in hertz. In a loop, whatever runs over the end
/// comes in at the start, so there is no seam.
/// </summary>
internal sealed class Take(float length, bool loops, int seed)
{
    private const int Rate = AudioClip.SampleRate;

    private readonly Random random = new(seed);

    public float[] Samples { get; } = new float[(int)(length * Rate)];

    public float Length => length;

    public bool Loops => loops;

    public float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    /// <summary>Noise through a band that slides from one frequency to another.</summary>
    public void Noise(float at, float seconds, float gain, float from, float to, Envelope envelope, float sharpness = 0.8f)
    {
        var band = new Filter(from, sharpness);
        var slope = new Filter(from * 3);
        Layer(at, seconds, progress =>
        {
            var hertz = Slide(from, to, progress);
            band.Tune(hertz);
            slope.Tune(hertz * 3);
            // A narrow or low band lets less through; this evens that out, so that gains compare across layers.
            var makeUp = MathF.Sqrt(Rate * sharpness / (6 * hertz));
            return slope.Low(band.Band(Between(-1, 1))) * makeUp * gain * envelope(progress);
        });
    }

    /// <summary>The brief burst of noise at the start of an impact.</summary>
    public void Snap(float at, float gain, float hertz, float seconds = 0.02f) =>
        Noise(at, seconds, gain, hertz, hertz * 0.7f, Envelopes.Hit);

    /// <summary>The weight of an impact: a low tone that drops in pitch, overdriven so that small speakers carry it.</summary>
    public void Thump(float at, float seconds, float gain, float from, float to)
    {
        var phase = 0f;
        Layer(at, seconds, progress =>
        {
            phase += MathF.Tau * (to + (from - to) * MathF.Exp(-9 * progress)) / Rate;
            return MathF.Tanh(2 * MathF.Sin(phase) * Envelopes.Hit(progress)) * gain;
        });
    }

    /// <summary>A struck body ringing out; its upper partials die first.</summary>
    public void Strike(float at, float seconds, float gain, float hertz, Body body)
    {
        const float Silence = 0.002f;
        gain /= MathF.Sqrt(body.Partials.Length);
        foreach (var partial in body.Partials.Where(partial => partial * hertz < Rate * 0.4f))
        {
            var ringing = seconds / MathF.Sqrt(partial);
            var turn = MathF.Tau * hertz * partial * (partial == 1 ? 1 : Between(0.992f, 1.008f)) / Rate;
            var step = Complex.FromPolarCoordinates(Math.Pow(Silence, 1 / (ringing * Rate)), turn);
            Complex swing = gain * Between(0.7f, 1.3f) * (random.Next(2) * 2 - 1);
            Layer(at, ringing, _ => (float)(swing *= step).Imaginary);
            gain *= body.Brightness;
        }
    }

    /// <summary>A pitched, buzzing tone such as a motor's or a horn's; each harmonic has a share of the one below.</summary>
    public void Tone(float at, float seconds, float gain, Func<float, float> hertz, Envelope envelope, float buzz)
    {
        var phase = 0.0;
        Layer(at, seconds, progress =>
        {
            phase += Math.Tau * hertz(progress) / Rate;
            var (sin, cos) = Math.SinCos(phase);
            // The closed form of the sum of buzz^k sin((k + 1) phase).
            return (float)(sin / (1 + buzz * buzz - 2 * buzz * cos)) * (1 - buzz * buzz) * gain * envelope(progress);
        });
    }

    /// <summary>Something under strain: it sticks and slips at a wandering rate, and every slip sets a body ringing.</summary>
    public void Groan(float at, float seconds, float gain, float slipsFrom, float slipsTo, float hertz, Body body)
    {
        var modes = body.Partials.Select(partial => new Filter(hertz * partial, sharpness: 28)).ToArray();
        var (wobble, strain) = (Between(7, 15), 0f);
        Layer(at, seconds, progress =>
        {
            var slips = Slide(slipsFrom, slipsTo, progress) * (1 + 0.12f * MathF.Sin(wobble * progress));
            strain += slips / Rate;
            var slip = 0f;
            if (strain >= 1)
            {
                (slip, strain) = (Between(0.5f, 1) * 16000 / MathF.Sqrt(slips * hertz), Between(-0.04f, 0.04f));
            }

            var sum = 0f;
            for (var i = 0; i < modes.Length; i++)
            {
                sum += modes[i].Band(slip) / body.Partials[i];
            }

            return sum * gain * Envelopes.Swell(progress);
        });
    }

    /// <summary>
    /// Many small events, each given its time and strength; they come thick and strong at first, then thin out.
    /// </summary>
    public void Scatter(float at, float seconds, int count, Action<float, float> grain)
    {
        for (var i = 0; i < count; i++)
        {
            var progress = MathF.Pow((i + random.NextSingle()) / count, 1.35f);
            grain(at + progress * seconds, MathF.Pow(Between(0.45f, 1), 2) * (1 - 0.65f * progress));
        }
    }

    /// <summary>Puts everything so far into a space whose echoes last about <paramref name="seconds"/>.</summary>
    public void Room(float seconds, float gain)
    {
        var echoes = new float[Samples.Length];
        foreach (var delay in (ReadOnlySpan<int>)[743, 1009, 1277, 1493, 1811, 2179])
        {
            var line = new float[delay];
            var feedback = MathF.Pow(0.001f, delay / (seconds * Rate));
            var dulled = 0f;
            // A loop goes round twice, so that its start hears the echoes of its end.
            for (var i = loops ? -Samples.Length : 0; i < Samples.Length; i++)
            {
                var index = (i + Samples.Length) % Samples.Length;
                ref var slot = ref line[(i + Samples.Length) % delay];
                dulled += (slot - dulled) * 0.45f;
                slot = Samples[index] + dulled * feedback;
                if (i >= 0)
                {
                    echoes[i] += dulled;
                }
            }
        }
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] += echoes[i] * gain / 3;
        }
    }

    public static float Slide(float from, float to, float progress) => from * MathF.Pow(to / from, progress);

    private void Layer(float at, float seconds, Func<float, float> sampleAt)
    {
        var (first, count) = ((int)(at * Rate), (int)(seconds * Rate));
        for (var i = 0; i < count && (loops || first + i < Samples.Length); i++)
        {
            Samples[(first + i) % Samples.Length] += sampleAt((float)i / count);
        }
    }
}
