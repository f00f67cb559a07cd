/*
 * Judges sounds by the samples that Mixer produces, and sources by IsPlaying. The two advance
 * separately: Hear draws samples while no engine time passes, and engine.Run moves the sources on.
 * The clips that are heard hold one steady level, so silence or a jump between samples stands out.
 */
using Crumple.Engine.Audio;

namespace Crumple.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0.5f)]
    [InlineData(-1, 0, 1)]
    [InlineData(1, 0.5f, 1.5f)]
    public void A_source_and_its_sound_last_as_long_as_pitch_and_delay_say_even_with_game_time_stopped(
        float pitch, float delay, float seconds)
    {
        var mixer = AudioListener.Mixer = new Mixer();
        var source = engine.Spawn(new AudioSource { Clip = SteadySecond(0.5f), Pitch = pitch });
        Time.Scale = 0;
        source.Play(delay);

        var heard = Hear(mixer, 2);
        // One second at pitch 2 ends at 0.5, at pitch -1 it lasts as long as at 1, and a delay of
        // 0.5 moves the end to 1.5.
        Assert.Equal(delay, (float)Array.FindIndex(heard, sample => sample != 0) / AudioClip.SampleRate, 0.001);
        Assert.Equal(seconds, (float)Array.FindLastIndex(heard, sample => sample != 0) / AudioClip.SampleRate, 0.001);
        engine.Run(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        engine.Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_a_device_a_loop_plays_on_and_its_samples_are_never_made()
    {
        // No mixer is set here. Three seconds are three rounds of this clip, and asking for its
        // samples would mark it as loaded.
        var source = engine.Spawn(new AudioSource { Clip = new("unheard", 1, () => []), Loop = true });
        source.Play();
        engine.Run(3);
        Assert.True(source.IsPlaying);
        Assert.False(source.Clip!.IsLoaded);
    }

    [Fact]
    public void A_pile_of_loud_sounds_never_clips_and_the_master_volume_silences_it()
    {
        var mixer = AudioListener.Mixer = new Mixer();
        for (var i = 0; i < 8; i++)
        {
            engine.Spawn(new AudioSource { Clip = SteadySecond(0.9f) }).Play();
        }

        // Eight times 0.9 adds up to 7.2, which has to come down to 1 at most without getting
        // quieter than one sound.
        Assert.InRange(Hear(mixer, 0.2f).Max(), 0.9f, 1);
        AudioListener.Volume = 0;
        // Thrown away, to leave the change of volume a moment to take effect.
        Hear(mixer, 0.01f);
        Assert.Equal(0, Hear(mixer, 0.1f).Max());
    }

    [Fact]
    public void A_loop_starts_wraps_and_dies_with_its_node_without_a_click()
    {
        var mixer = AudioListener.Mixer = new Mixer();
        var source = engine.Spawn(new AudioSource { Clip = SteadySecond(0.5f), Loop = true, Pitch = 1.3f });
        source.Play();
        var playing = Hear(mixer, 2);
        source.Node.Destroy();
        engine.Step();
        // The leading 0 makes the start count as a step too: without a fade it would jump by 0.5.
        // At pitch 1.3 the loop wraps after about 0.77 and 1.54 seconds, both inside the first
        // stretch. The lower bound below proves that something was heard.
        float[] heard = [0, .. playing, .. Hear(mixer, 0.1f), .. Hear(mixer, 0.1f)];

        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.0001f, 0.01f);
        Assert.Equal(0, heard[^1]);
    }

    private static AudioClip SteadySecond(float level)
    {
        var clip = new AudioClip("steady", 1, () => [.. Enumerable.Repeat(level, AudioClip.SampleRate)]);
        clip.Load();
        return clip;
    }

    private static float[] Hear(Mixer mixer, float seconds)
    {
        var samples = new float[(int)(seconds * AudioClip.SampleRate)];
        mixer.Mix(samples);
        return samples;
    }
}
