namespace Crumple.Engine.Audio;

/// <summary>A mono sound. Its samples are made on first use, so a game that nobody hears never pays for them.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(render);

    public string Name { get; } = name;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; } = length;

    public bool IsLoaded => samples.IsValueCreated;

    public ReadOnlySpan<float> Samples => samples.Value;

    /// <summary>Makes the samples now. Safe on any thread.</summary>
    public void Load() => _ = samples.Value;

    /// <summary>Writes the clip as a 16-bit WAV file.</summary>
    public void SaveWav(string path)
    {
        const short Pcm = 1, Channels = 1, SampleSize = sizeof(short);
        const int FormatSize = 16, HeaderSize = 36;

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderSize + Samples.Length * SampleSize);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(SampleRate);
        file.Write(SampleRate * SampleSize);
        file.Write(SampleSize);
        file.Write((short)(SampleSize * 8));
        file.Write("data"u8);
        file.Write(Samples.Length * SampleSize);
        foreach (var sample in Samples)
        {
            file.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }
    }
}
