/*
 * Splits a signal into low, band and high parts, one sample at a time. Each call to Low, Band or
 * High advances the shared state, so use one of them, once per sample; Tune may come between calls
 * and keeps that state.
 */
using Crumple.Engine.Audio;

namespace Crumple.Content.Sounds;

/// <summary>A state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class Filter(float hertz, float sharpness = 0.7f)
{
    private readonly float damping = 1 / sharpness;
    private float warped = Warp(hertz);
    private float bandState;
    private float lowState;

    public void Tune(float to) => warped = Warp(to);

    public float Low(float input) => Step(input).Low;

    /// <summary>Passes the centre frequency at full strength.</summary>
    public float Band(float input) => Step(input).Band * damping;

    public float High(float input) => Step(input).High;

    /// <summary>
    /// The cap keeps the tangent finite and positive, as it would run to infinity at half the
    /// sample rate.
    /// </summary>
    private static float Warp(float hertz) => MathF.Tan(MathF.PI * Math.Min(hertz / AudioClip.SampleRate, 0.45f));

    private (float Low, float Band, float High) Step(float input)
    {
        var high = (input - (damping + warped) * bandState - lowState) / (1 + warped * (warped + damping));
        var band = warped * high + bandState;
        var low = warped * band + lowState;
        bandState = band + warped * high;
        lowState = low + warped * band;
        return (low, band, high);
    }
}
