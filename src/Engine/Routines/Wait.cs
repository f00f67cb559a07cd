namespace Crumple.Engine;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(FramePhase phase, double gameTime = 0, double realTime = 0, object? awaited = null) =>
        (Phase, GameTime, RealTime, Awaited) = (phase, gameTime, realTime, awaited);

    /// <summary>After the updates of the next frame.</summary>
    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(FramePhase.EndOfFrame);

    /// <summary>After the next physics step.</summary>
    public static Wait FixedUpdate => new(FramePhase.FixedStep);

    internal FramePhase Phase { get; }

    internal double GameTime { get; }

    internal double RealTime { get; }

    internal object? Awaited { get; }

    /// <summary>Game time, counted from now. Lasts at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(FramePhase.Update, gameTime: Time.ExactGameSeconds + seconds);

    /// <summary>Like <see cref="Seconds"/>, but whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(FramePhase.Update, realTime: Time.ExactRealSeconds + seconds);

    /// <summary>Until another routine has ended or been stopped.</summary>
    public static Wait For(Routine? routine) => new(FramePhase.Update, awaited: routine);

    /// <summary>Runs these steps as part of the yielding routine, which stops them when it is stopped.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(FramePhase.Update, awaited: steps);
}

internal enum FramePhase
{
    Update,
    FixedStep,
    EndOfFrame,
}
