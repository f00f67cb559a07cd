namespace Crumple.Content.Tuning;

/// <summary>The power meter's game: a needle to time, a boost to earn and heat to watch.</summary>
public static class MeterTuning
{
    /// <summary>Seconds for the needle to swing up and back.</summary>
    public const float SwingSeconds = 1.6f;

    /// <summary>The press's power over one swing. It lingers at the top, so that full power is not hard to hit.</summary>
    public static Curve Power { get; } = Curve.Eased((0, 0.4f), (0.68f, 1), (0.92f, 1), (SwingSeconds, 0.4f));

    /// <summary>
    /// All factors are shares of a full bar each second. Heat fills a little before the boost that would cool it, so that
    /// holding on for ever fails; the wait for the next vehicle is enough to cool down from the slowest early crush.
    /// </summary>
    public static PowerIndicator Tuned(this PowerIndicator meter)
    {
        meter.curveDuration = SwingSeconds;
        meter.boostIncreaseFactor = 0.084f;
        meter.boostDecreaseFactor = 0.025f;
        meter.boostConsumeFactor = 0.25f;
        meter.overheatIncreaseFactor = 0.1f;
        meter.overheatDecreaseFactor = 0.6f;
        return meter;
    }
}
