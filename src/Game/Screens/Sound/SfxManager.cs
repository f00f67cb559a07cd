/*
 * Gives each clip an audio source on its own node and plays, fades and stops clips by using the
 * enum value as the index into parallel arrays. Init must have filled those arrays first, which
 * Instance does when it finds a manager in the scene. Switching sound off mutes the sources
 * instead of stopping them, and audioVolumes remembers what to restore. Fades run as routines that
 * are listed in fadingSounds, where other calls find them and cancel them through a flag. A
 * routine gives up at its next step if its clip has stopped or its flag is set.
 */
using Crumple.Engine.Audio;

namespace Crumple.Game.Screens;

/// <summary>Plays the sound effects, each on a source of its own, and owns the stored switch that silences them.</summary>
public sealed class SfxManager : Component
{
    public const string SfxEnabledData = "SfxEnabledState";

    private const float ShortestDelay = 0.001f;
    private const float LeastPitch = 0.1f;

    private static SfxManager? instance;

    /// <summary>One clip for each <see cref="SfxClipType"/>, in its order.</summary>
    public AudioClip[] clips = [];

    private readonly List<SfxFadeParams> fadingSounds = new(16);
    private AudioSource[] audioSources = [];
    /// <summary>
    /// The volume a source has, or is fading to, when sound is on. It runs parallel to audioSources
    /// and is kept up while sound is off.
    /// </summary>
    private float[] audioVolumes = [];
    /// <summary>
    /// The state that the play methods test, so that they need not read the preferences. The
    /// SfxEnabled setter keeps both in step.
    /// </summary>
    private bool _sfxEnabled;

    public delegate void SoundChangeEventHandler(bool state);

    public static event SoundChangeEventHandler? SoundStateChangedEvent;

    /// <summary>Null in a scene without a manager; callers then skip the sound.</summary>
    public static SfxManager? Instance
    {
        get
        {
            if (!instance.Exists())
            {
                // Assigned before Init, because Init raises the sound event and a listener that
                // asks for Instance must find this one and not start a second Init.
                instance = Scenes.Find<SfxManager>();
                instance?.Init();
            }

            return instance;
        }
    }

    public bool SfxEnabled
    {
        // A player who has never touched the switch has no stored value and gets 1, which is on.
        get => Preferences.GetInt(SfxEnabledData, 1) == 1;
        set
        {
            _sfxEnabled = value;
            Preferences.SetInt(SfxEnabledData, value ? 1 : 0);
            if (value)
            {
                AudioListener.Volume = 1;
            }

            for (var i = 0; i < audioSources.Length; i++)
            {
                // Volume 0 leaves a loop running, so that it is heard again from where it has got
                // to when sound returns.
                audioSources[i].Volume = value ? audioVolumes[i] : 0;
            }

            SoundStateChangedEvent?.Invoke(value);
        }
    }

    public void Init()
    {
        audioSources = [.. clips.Select(clip => Node.Add(new AudioSource { Clip = clip }))];
        audioVolumes = [.. clips.Select(_ => 1f)];
        // Comes after both arrays are filled, since the setter walks them together. It also raises
        // the event, so listeners get the stored state.
        SfxEnabled = Preferences.GetInt(SfxEnabledData, 1) == 1;
    }

    public void SetSfxEnabled(bool state)
    {
        // An unchanged state causes no click, no write and no event.
        if (state != _sfxEnabled)
        {
            SwitchWithClick(state);
        }
    }

    public void SwitchSoundEnabled() => SwitchWithClick(!SfxEnabled);

    public void PlaySound(SfxClipType clip) => PlaySound(clip, 1, 1, 0, false);

    /// <summary>Restarts a one-shot; leaves a running loop alone. While sound is off, only loops start, silently.</summary>
    public void PlaySound(SfxClipType clip, float volume, float pitch, float delay, bool loop)
    {
        // With sound on, a one-shot passes even if it is playing, while a loop passes only if it
        // is not. With sound off, the one-shot is dropped and an idle loop goes on to start at
        // volume 0.
        if (SourceOf(clip) is not { } source || (loop ? source.IsPlaying : !_sfxEnabled))
        {
            return;
        }

        audioVolumes[(int)clip] = volume;
        (source.Loop, source.Volume, source.Pitch) = (loop, _sfxEnabled ? volume : 0, pitch);
        // Delays up to 0.001 seconds count as none, and a loop started in silence does not wait
        // either.
        source.Play(_sfxEnabled && delay > ShortestDelay ? delay : 0);
    }

    public void PlaySoundIfCan(SfxClipType clip, float volume, float pitch, float delay)
    {
        if (!IsPlayingSound(clip))
        {
            PlaySound(clip, volume, pitch, delay, false);
        }
    }

    public void PlaySoundWithFade(SfxClipType clip, float fadeDuration, bool loop, float startVol, float endVol,
        float startPitch, float endPitch, float delay, bool forceNewFade)
    {
        if (SourceOf(clip) is not { } source || (loop && source.IsPlaying))
        {
            return;
        }

        if (!_sfxEnabled)
        {
            // No fade runs in silence. A loop starts muted with endVol remembered, so switching
            // sound on brings it straight to the final volume; a one-shot is dropped by PlaySound.
            PlaySound(clip, endVol, startPitch, 0, loop);
        }
        else if (TryCancelFades(clip, evenStopFades: forceNewFade))
        {
            StartRoutine(Fade(new(stopAtEnd: false, clip, fadeDuration, loop, startVol, endVol, startPitch, endPitch, delay)));
        }
    }

    /// <summary>A negative start value stands for the current one, a negative end pitch for the start pitch.</summary>
    public void StopSoundWithFade(SfxClipType clip, float fadeDuration, float startVol, float endVol,
        float startPitch, float endPitch, float delay)
    {
        // A stop that is already fading keeps its course: TryCancelFades refuses, and this request
        // is dropped.
        if (SourceOf(clip) is not { IsPlaying: true } source || !TryCancelFades(clip, evenStopFades: false))
        {
            return;
        }

        startVol = startVol < 0 ? source.Volume : startVol;
        startPitch = startPitch < 0 ? source.Pitch : startPitch;
        // Must follow the line above, because it takes over the resolved start pitch. With a
        // current pitch of 0.8 and -1 for both arguments, the pitch stays at 0.8 throughout.
        endPitch = endPitch < 0 ? startPitch : endPitch;
        StartRoutine(Fade(new(stopAtEnd: true, clip, fadeDuration, loop: false, startVol, endVol, startPitch, endPitch, delay)));
    }

    public void StopSound(SfxClipType clip)
    {
        if (SourceOf(clip) is not { IsPlaying: true } source)
        {
            return;
        }

        source.Stop();
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = fadingSounds.Count - 1; i >= 0; i--)
        {
            if (fadingSounds[i].clip != clip)
            {
                continue;
            }

            // Otherwise its routine would take hold of the clip again if that is restarted within this frame.
            fadingSounds[i].cancel = true;
            fadingSounds.RemoveAt(i);
        }
    }

    public void SetSoundVolume(SfxClipType clip, float volumeVal)
    {
        if (_sfxEnabled && SourceOf(clip) is { IsPlaying: true } source)
        {
            source.Volume = volumeVal;
        }
    }

    public void SetSoundPitch(SfxClipType clip, float pitchVal)
    {
        if (_sfxEnabled && SourceOf(clip) is { IsPlaying: true } source)
        {
            // Keeps the pitch at least 0.1 away from zero on its own side: 0.05 becomes 0.1, -0.05
            // becomes -0.1, and 0 becomes 0.1.
            source.Pitch = pitchVal < 0 ? Math.Min(pitchVal, -LeastPitch) : Math.Max(pitchVal, LeastPitch);
        }
    }

    public bool IsPlayingSound(SfxClipType clip) => SourceOf(clip) is { IsPlaying: true };

    public float GetClipLength(SfxClipType clip) => clips[(int)clip].Length;

    /// <summary>
    /// The cast turns a negative value into a huge one, so a single comparison rejects both ends of
    /// the range. Before Init the array is empty and the result is null.
    /// </summary>
    internal AudioSource? SourceOf(SfxClipType clip) =>
        clip != SfxClipType.length && (uint)clip < audioSources.Length ? audioSources[(int)clip] : null;

    [ProcessReset]
    private static void ResetStatics() => (instance, SoundStateChangedEvent) = (null, null);

    private void SwitchWithClick(bool state)
    {
        SfxEnabled = state;
        PlaySound(SfxClipType.buttonDown);
    }

    /// <summary>
    /// Flags the clip's fades and leaves their removal to the routines, as the list may not change
    /// during the loop. Returns false on meeting a stop fade that may not be overridden, and the
    /// caller must then start nothing.
    /// </summary>
    private bool TryCancelFades(SfxClipType clip, bool evenStopFades)
    {
        foreach (var fade in fadingSounds)
        {
            if (fade.clip != clip)
            {
                continue;
            }

            if (fade.stopAtEnd && !evenStopFades)
            {
                return false;
            }

            fade.cancel = true;
        }

        return true;
    }

    private IEnumerator<Wait> Fade(SfxFadeParams fade)
    {
        var clip = fade.clip;
        audioVolumes[(int)clip] = fade.endVolume;
        fadingSounds.Add(fade);
        if (fade.delay > 0)
        {
            yield return Wait.Seconds(fade.delay);
        }

        // Taken after the delay, so the wait does not eat into the fade.
        var endTime = Time.GameSeconds + fade.fadeDuration;
        if (!fade.stopAtEnd)
        {
            PlaySound(clip, fade.startVolume, fade.startPitch, 0, fade.loop);
            // Switching sound off and on must bring back the volume that the fade leads to.
            audioVolumes[(int)clip] = fade.endVolume;
        }

        while (Time.GameSeconds < endTime)
        {
            // The clip may also have ended or been stopped from elsewhere, which ends the fade as
            // well.
            if (fade.cancel || !IsPlayingSound(clip))
            {
                fadingSounds.Remove(fade);
                yield break;
            }

            // Progress is one minus the share of time left: with 0.5 of 2 seconds to go, 1 - 0.25
            // = 0.75.
            Apply(fade, 1 - (endTime - Time.GameSeconds) / fade.fadeDuration);
            yield return Wait.EndOfFrame;
        }

        // Frames seldom land on the end time, so the end values are set outright. A fade of zero
        // duration skips the loop and its division and comes straight here.
        Apply(fade, 1);
        fadingSounds.Remove(fade);
        if (fade is { stopAtEnd: true, cancel: false })
        {
            StopSound(clip);
        }
    }

    private void Apply(SfxFadeParams fade, float progress)
    {
        SetSoundVolume(fade.clip, Maths.Lerp(fade.startVolume, fade.endVolume, progress));
        SetSoundPitch(fade.clip, Maths.Lerp(fade.startPitch, fade.endPitch, progress));
    }

    private sealed class SfxFadeParams(bool stopAtEnd, SfxClipType clip, float fadeDuration, bool loop,
        float startVolume, float endVolume, float startPitch, float endPitch, float delay)
    {
        public readonly bool stopAtEnd = stopAtEnd;
        public readonly SfxClipType clip = clip;
        public readonly float fadeDuration = fadeDuration;
        public readonly bool loop = loop;
        public readonly float startVolume = startVolume;
        public readonly float endVolume = endVolume;
        public readonly float startPitch = startPitch;
        public readonly float endPitch = endPitch;
        public readonly float delay = delay;
        public bool cancel;
    }
}
