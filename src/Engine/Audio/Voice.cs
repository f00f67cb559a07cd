namespace Crumple.Engine.Audio;

/// <summary>One sounding of a clip. The main thread sets its controls; the sound thread reads them once per block.</summary>
internal sealed class Voice(AudioClip clip, float delay)
{
    // Controls change once a frame. Gliding to them over about 8 ms keeps steps and stops from clicking.
    private const float Glide = 1 / (0.008f * AudioClip.SampleRate);
    private const float Inaudible = 0.0005f;

    public volatile float Volume;
    public volatile float Pitch;
    public volatile bool Loop;

    private volatile bool released;
    private int samplesToStart = (int)(delay * AudioClip.SampleRate);
    private bool started;
    private double position;
    private float gain;
    private float rate;

    public AudioClip Clip => clip;

    public void Release() => released = true;

    /// <summary>Adds the next block to <paramref name="output"/>; false once the voice has ended.</summary>
    public bool MixInto(Span<float> output)
    {
        if (!started)
        {
            var waited = Math.Min(samplesToStart, output.Length);
            samplesToStart -= waited;
            output = output[waited..];
            if (released || output.IsEmpty || !clip.IsLoaded)
            {
                return !released;
            }

            // A loop has no quiet beginning of its own, so it glides in.
            (started, gain, rate) = (true, Loop ? 0 : Volume, Pitch);
            position = rate < 0 ? clip.Samples.Length - 1 : 0;
        }

        var samples = clip.Samples;
        var (targetGain, targetRate, loop) = (released ? 0 : Volume, Pitch, Loop);
        foreach (ref var sum in output)
        {
            if (position < 0 || position >= samples.Length)
            {
                if (!loop)
                {
                    return false;
                }

                position -= Math.Floor(position / samples.Length) * samples.Length;
            }
            var index = Math.Min((int)position, samples.Length - 1);
            var next = index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0;
            sum += float.Lerp(samples[index], next, (float)(position - index)) * gain;
            gain += (targetGain - gain) * Glide;
            rate += (targetRate - rate) * Glide;
            position += rate;
        }
        return !released || gain > Inaudible;
    }
}
