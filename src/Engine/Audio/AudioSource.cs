namespace Crumple.Engine.Audio;

/// <summary>
/// Plays one clip at a time. Whether it plays follows the frame's real time, not the sound device, so that a run can be
/// repeated and goes the same way without a device.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private float secondsToStart;
    private float secondsPlayed;

    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
            if (value is not null)
            {
                AudioListener.Mixer?.Preload(value);
            }
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>The playback rate; a negative one plays backwards.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = value;
            voice?.Pitch = value;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loop = value;
        }
    }

    /// <summary>Also true while a delayed start is pending.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts the clip from its beginning after <paramref name="delay"/> real seconds.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        IsPlaying = true;
        secondsToStart = Math.Max(delay, 0);
        secondsPlayed = Pitch < 0 ? Clip.Length : 0;
        if (AudioListener.Mixer is { } mixer)
        {
            mixer.Start(voice = new Voice(Clip, secondsToStart) { Volume = Volume, Pitch = Pitch, Loop = Loop });
        }
    }

    public void Stop()
    {
        voice?.Release();
        voice = null;
        IsPlaying = false;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Clip is not { Length: var length })
        {
            return;
        }

        var waited = Math.Min(secondsToStart, Time.UnscaledDeltaTime);
        secondsToStart -= waited;
        secondsPlayed += (Time.UnscaledDeltaTime - waited) * Pitch;
        if (Loop)
        {
            secondsPlayed -= MathF.Floor(secondsPlayed / length) * length;
        }
        else if (secondsPlayed > length || secondsPlayed < 0)
        {
            IsPlaying = false; // The device lags a little behind: the voice is left to finish by itself.
        }
    }

    protected override void OnDisable() => Stop();
}
