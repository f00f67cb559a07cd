/*
 * Turns the settings of a scene object into calls to SfxManager, and remembers the last request so
 * that it can be stopped later. Without useTimeForDelay, the delay is passed on to the audio
 * source and OnUpdate stays idle. With it, OnUpdate compares the game time with playTime, starts
 * the clip when the delay is over and stops it when playDuration runs out. Disabling or destroying
 * the component stops the clip only if stopWhenDisabled or loop is set.
 */
namespace Crumple.Game.Screens;

/// <summary>Plays one of its clips for a scene object, with an optional delay, time limit, loop and fades.</summary>
public sealed class SfxPlayHandler : Component
{
    private const float ShortestFade = 0.001f;
    private const float Current = -1;

    public bool startOnCreation;
    public bool stopWhenDisabled;
    public bool loop;

    /// <summary>Seconds; unlimited unless positive. Only counted with <see cref="useTimeForDelay"/>.</summary>
    public float playDuration = -1;
    public float volume = 1;
    public float pitch = 1;
    public float delay;

    /// <summary>Counts the delay here, in game time, instead of in the audio source.</summary>
    public bool useTimeForDelay;
    public List<SfxClipType> clips = [];

    public bool useFadeIn;
    public float fadeInDuration = 1;
    public float fadeInStartVolume = 0.5f;
    public float fadeInStartPitch = 0.5f;

    public bool useFadeOut;
    public float fadeOutDuration = 1;
    public float fadeOutEndVolume = 0.5f;
    public float fadeOutEndPitch = 0.5f;

    private SfxClipType playedSfx;
    private (float Volume, float Pitch, float Delay, bool Loop) request;
    private bool waitForPlay;
    private bool waitForStop;
    private float playTime = -1;
    private bool isPlayed;

    // Apart from Enabled, because being disabled is what stops a loop.
    private bool isCounting;

    public void InvokePlaySfx()
    {
        if (clips.Count == 0)
        {
            return;
        }

        // Clears what an earlier request left pending, since PlaySfx only ever adds to
        // waitForStop.
        waitForPlay = waitForStop = false;
        PlaySfx(clips.Count == 1 ? clips[0] : Chance.Pick(clips), volume, pitch, delay, loop);
    }

    public void PlaySfx(SfxClipType sfx, float volume, float pitch, float delay, bool loop)
    {
        playedSfx = sfx;
        request = (volume, pitch, delay, loop);
        isPlayed = true;
        waitForStop |= playDuration > 0;
        playTime = Time.GameSeconds;
        if (delay > 0 && useTimeForDelay)
        {
            waitForPlay = isCounting = true;
        }
        else
        {
            StartClip(delay);
        }
    }

    public void StopSfx() => StopSfx(useFadeOut ? fadeOutDuration : 0, fadeOutEndVolume, fadeOutEndPitch, delay: -1);

    public void StopSfx(float fadeDuration, float endVolume, float endPitch, float delay)
    {
        if (!isPlayed)
        {
            return;
        }

        isPlayed = waitForPlay = waitForStop = isCounting = false;
        if (fadeDuration > ShortestFade)
        {
            // Current is negative, which tells the manager to fade from the volume and pitch the
            // clip has now.
            SfxManager.Instance?.StopSoundWithFade(playedSfx, fadeDuration, Current, endVolume, Current, endPitch, delay);
        }
        else
        {
            SfxManager.Instance?.StopSound(playedSfx);
        }
    }

    protected override void OnCreate()
    {
        // Set before the first play, so that a clip without a delay can still have its time limit
        // counted.
        isCounting = useTimeForDelay;
        if (startOnCreation)
        {
            InvokePlaySfx();
        }
    }

    protected override void OnUpdate()
    {
        if (!isCounting)
        {
            return;
        }

        // The limit counts from the end of the delay: played at 10 with a delay of 2 and a
        // duration of 3, the clip starts at 12 and stops at 15.
        var startTime = playTime + request.Delay;
        if (waitForPlay && Time.GameSeconds >= startTime)
        {
            waitForPlay = false;
            // Counting goes on only if there is still a stop to wait for.
            isCounting = waitForStop;
            // The delay has been waited out here, so the source gets 0 and does not wait a second
            // time.
            StartClip(0);
        }

        if (waitForStop && Time.GameSeconds >= startTime + playDuration)
        {
            StopSfx();
        }
    }

    protected override void OnDisable()
    {
        // A delay still being counted is dropped with this, so its clip does not start on
        // re-enabling.
        isCounting = false;
        StopIfBoundToObject();
    }

    protected override void OnDestroy() => StopIfBoundToObject();

    private void StopIfBoundToObject()
    {
        if (stopWhenDisabled || loop)
        {
            StopSfx();
        }
    }

    private void StartClip(float sourceDelay)
    {
        if (useFadeIn)
        {
            SfxManager.Instance?.PlaySoundWithFade(playedSfx, fadeInDuration, request.Loop, fadeInStartVolume, request.Volume,
                fadeInStartPitch, request.Pitch, sourceDelay, forceNewFade: false);
        }
        else
        {
            SfxManager.Instance?.PlaySound(playedSfx, request.Volume, request.Pitch, sourceDelay, request.Loop);
        }
    }
}
