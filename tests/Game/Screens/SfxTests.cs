/*
 * Plays clips through one SfxManager and checks volume, pitch and whether a source is still
 * playing as simulated time passes. Most tests use the looping press sound, read through Drone,
 * and start, stop or fade it in different orders. The manager is spawned on a fresh engine for
 * each test, and other test classes can get one from SpawnManager.
 */
using Crumple.Engine.Audio;
using Crumple.Game.Screens;
using static Crumple.Game.Screens.SfxClipType;

namespace Crumple.Game.Tests;

public sealed class SfxTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly SfxManager sfx;

    public SfxTests() => sfx = SpawnManager(engine);

    private AudioSource Drone => sfx.SourceOf(pressLoop)!;

    internal static SfxManager SpawnManager(TestEngine engine)
    {
        // One silent clip of three seconds fills all ten slots, so timings are the same for each
        // type that has a slot.
        engine.Spawn(new SfxManager { clips = [.. Enumerable.Repeat(new AudioClip("three seconds", 3, () => []), 10)] });
        return SfxManager.Instance!;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void With_sound_off_only_loops_start_and_switching_on_makes_them_heard()
    {
        var (on, off) = (new Node("On"), new Node("Off"));
        var indicator = engine.Spawn(new SfxSoundIndicator { activeWhenEnabled = [on], activeWhenDisabled = [off] });
        // Sound starts out enabled, so this switches it off, and without the button click that
        // switching on plays.
        indicator.SwitchSoundState();
        sfx.PlaySound(pressHit);
        sfx.PlaySound(pressLoop, 0.6f, 1, 0, loop: true);
        // A volume asked for while sound is off is not kept: switching on brings back the 0.6 the
        // loop was started with.
        sfx.SetSoundVolume(pressLoop, 1);
        Assert.Equal((false, false, 0), (sfx.IsPlayingSound(pressHit), sfx.IsPlayingSound(buttonDown), Drone.Volume));
        Assert.Equal((false, true, 0), (on.ActiveSelf, off.ActiveSelf, Preferences.GetInt("SfxEnabledState", 1)));

        // Switching on must also bring the listener's own volume back to 1.
        AudioListener.Volume = 0;
        indicator.SetSoundState(true);
        Assert.Equal((0.6f, 1, true, true), (Drone.Volume, AudioListener.Volume, sfx.IsPlayingSound(buttonDown), on.ActiveSelf));
    }

    [Fact]
    public void Play_restarts_a_clip_but_play_if_can_does_not_and_clips_without_a_source_are_ignored()
    {
        sfx.PlaySound(pressHit);
        sfx.PlaySound(doorOpen);
        engine.Run(2);
        // Restarted at 2 s, this clip runs until 5 s and is still heard at 4 s. The door clip was
        // not restarted, so it ended at 3 s.
        sfx.PlaySound(pressHit);
        sfx.PlaySoundIfCan(doorOpen, 1, 1, 0);
        sfx.PlaySound(length);
        sfx.PlaySound(rain);
        engine.Run(2);
        Assert.Equal([pressHit], Enum.GetValues<SfxClipType>().Where(sfx.IsPlayingSound));
    }

    /// <summary>
    /// Pitches closer to zero than 0.1 are moved out to 0.1 and keep their sign, with zero itself
    /// counted as positive. A pitch of -2 is left alone.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.1f)]
    [InlineData(-0.05f, -0.1f)]
    [InlineData(0, 0.1f)]
    [InlineData(-2, -2)]
    public void The_pitch_keeps_clear_of_zero(float asked, float set)
    {
        sfx.PlaySound(pressLoop);
        sfx.SetSoundPitch(pressLoop, asked);
        Assert.Equal(set, Drone.Pitch);
    }

    [Fact]
    public void A_fade_in_ramps_after_its_delay_and_its_end_volume_survives_the_switch()
    {
        sfx.PlaySoundWithFade(pressLoop, 1, loop: true, 0, 0.8f, 0.5f, 1.5f, delay: 0.5f, forceNewFade: false);
        engine.Run(0.4f);
        Assert.False(Drone.IsPlaying);
        engine.Run(0.6f);
        // One second has passed, of which 0.5 s was delay, so the fade is halfway: volume 0.4
        // between 0 and 0.8, pitch 1 between 0.5 and 1.5.
        Assert.Equal(0.4f, Drone.Volume, 0.03);
        Assert.Equal(1, Drone.Pitch, 0.03);

        engine.Run(1);
        sfx.SwitchSoundEnabled();
        sfx.SwitchSoundEnabled();
        Assert.Equal((0.8f, 1.5f), (Drone.Volume, Drone.Pitch));
    }

    [Fact]
    public void A_fade_of_no_duration_ends_at_once()
    {
        // No engine step follows, so the end volume must be set within the call itself.
        sfx.PlaySoundWithFade(pressLoop, 0, loop: true, 0, 0.8f, 1, 1, 0, forceNewFade: false);
        Assert.Equal(0.8f, Drone.Volume);
        sfx.StopSoundWithFade(pressLoop, 0, -1, 0, -1, -1, 0);
        Assert.False(Drone.IsPlaying);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void Only_a_forced_one_shot_takes_a_clip_from_its_stop_fade(bool loop, bool force, bool playsOn)
    {
        sfx.PlaySound(pressLoop, 1, 1, 0, loop: true);
        sfx.StopSoundWithFade(pressLoop, 1, -1, 0, -1, -1, 0);
        // A second stop must not stretch the fade already running: with nine seconds the clip
        // would still play at the check after 1.2 s.
        sfx.StopSoundWithFade(pressLoop, 9, -1, 0, -1, -1, 0);
        sfx.PlaySoundWithFade(pressLoop, 0.2f, loop, 0, 1, 1, 1, 0, force);
        engine.Run(1.2f);
        Assert.Equal(playsOn, Drone.IsPlaying);
    }

    /// <summary>
    /// All four calls happen before any frame runs. A leftover of the one-second fade would have
    /// silenced or stopped the loop by the check at 2 s.
    /// </summary>
    [Fact]
    public void A_loop_restarted_in_the_frame_it_was_stopped_is_free_of_its_old_fade()
    {
        sfx.PlaySound(pressLoop, 1, 1, 0, loop: true);
        sfx.StopSoundWithFade(pressLoop, 1, -1, 0, -1, -1, 0);
        sfx.StopSound(pressLoop);
        sfx.PlaySound(pressLoop, 1, 1, 0, loop: true);
        engine.Run(2);
        Assert.Equal((true, 1), (Drone.IsPlaying, Drone.Volume));
    }

    [Fact]
    public void A_handler_counts_its_delay_and_duration()
    {
        engine.Spawn(new SfxPlayHandler
        {
            clips = [pressLoop],
            loop = true,
            startOnCreation = true,
            useTimeForDelay = true,
            delay = 1,
            playDuration = 2,
        });
        // The limit only keeps the wait from running on; the time check after it pins the start to
        // 1 s. The loop would go on without end, so the stop at 3 s comes from the play duration.
        engine.RunUntil(() => Drone.IsPlaying, 2);
        Assert.Equal(1, Time.GameSeconds, 0.05);
        engine.RunUntil(() => !Drone.IsPlaying, 3);
        Assert.Equal(3, Time.GameSeconds, 0.05);
    }

    [Fact]
    public void A_looping_handler_fades_out_when_its_object_is_hidden()
    {
        var handler = engine.Spawn(
            new SfxPlayHandler { clips = [pressLoop], loop = true, startOnCreation = true, useFadeOut = true });
        handler.Node.SetActive(false);
        engine.Run(0.5f);
        // The fade goes on although the handler's node is now inactive. At an even pace, a drop of
        // 0.25 in half a second would leave about 0.45 at 1.1 s, yet the sound has stopped by
        // then.
        Assert.Equal(0.75f, Drone.Volume, 0.03);
        engine.Run(0.6f);
        Assert.False(Drone.IsPlaying);
    }
}
