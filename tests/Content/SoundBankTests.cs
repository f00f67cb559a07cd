/*
 * Measures the finished samples of the sound bank against the recipe they come from. The enum
 * value is also the index into the clips, so their order must match.
 */
using Crumple.Content.Sounds;
using Crumple.Engine.Audio;
using Crumple.Game.Screens;

namespace Crumple.Content.Tests;

public sealed class SoundBankTests
{
    /// <summary>
    /// Leaves out the highest enum value, which gets no test.
    /// </summary>
    public static TheoryData<SfxClipType> Clips => [.. Enum.GetValues<SfxClipType>().SkipLast(1)];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_has_its_length_and_loudness_and_neither_clips_nor_clicks(SfxClipType type)
    {
        var (clip, recipe) = (SoundBank.Clips[(int)type], SoundBank.RecipeOf(type));
        var samples = clip.Samples.ToArray();

        Assert.Equal(clip.Length, (float)samples.Length / AudioClip.SampleRate, 0.001);
        Assert.Equal(recipe.Decibels, Mastering.Loudness(samples), 1.0);
        Assert.InRange(samples.Max(Math.Abs), 0.05f, Mastering.Ceiling);
        Assert.Equal(0, samples.Average(), 0.002);
        if (recipe.Loops)
        {
            // A loop may jump from its last sample to its first by at most five average steps;
            // other clips must start and end at zero.
            var usualStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Average();
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 5 * usualStep);
        }
        else
        {
            Assert.Equal((0, 0), (Math.Abs(samples[0]), Math.Abs(samples[^1])));
        }
    }
}
