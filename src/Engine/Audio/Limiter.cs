namespace Crumple.Engine.Audio;

/// <summary>Turns the mix down at once when it would clip, and back up slowly enough not to distort.</summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.95f;

    private const float Recovery = 1 / (0.15f * AudioClip.SampleRate);

    private float peak = Ceiling;

    public float Apply(float sample)
    {
        peak = Math.Max(Math.Abs(sample), peak + (Ceiling - peak) * Recovery);
        return sample * (Ceiling / peak);
    }
}
