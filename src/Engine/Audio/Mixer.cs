using System.Collections.Concurrent;

namespace Crumple.Engine.Audio;

/// <summary>
/// Sums the playing sources into one mono stream, on the sound device's thread and without waiting for the game's.
/// </summary>
public sealed class Mixer
{
    private readonly ConcurrentQueue<Voice> arriving = new();
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private Task loading = Task.CompletedTask;
    private float masterGain = 1;

    internal float MasterVolume { get; set; } = 1;

    /// <summary>Fills <paramref name="output"/> with the next samples, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Mix(Span<float> output)
    {
        while (arriving.TryDequeue(out var voice))
        {
            voices.Add(voice);
        }

        output.Clear();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].MixInto(output))
            {
                voices.RemoveAt(i);
            }
        }

        var (from, to) = (masterGain, MasterVolume);
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = limiter.Apply(output[i]) * float.Lerp(from, to, (i + 1f) / output.Length);
        }

        masterGain = to;
    }

    /// <summary>Makes a clip's samples in the background, one clip after another, to leave the other cores to the game.</summary>
    internal void Preload(AudioClip clip)
    {
        if (!clip.IsLoaded)
        {
            loading = loading.ContinueWith(_ => clip.Load(), TaskScheduler.Default);
        }
    }

    internal void Start(Voice voice)
    {
        if (!voice.Clip.IsLoaded)
        {
            _ = Task.Run(voice.Clip.Load);
        }

        arriving.Enqueue(voice);
    }
}
