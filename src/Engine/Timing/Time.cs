namespace Crumple.Engine;

/// <summary>Frame time, game time and the wall clock. All durations are seconds.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>
    /// A longer frame counts as this long, so that a stall does not throw the game forward. Up to three frames a second
    /// still count in full, so that game time keeps pace with the clock on a slow machine.
    /// </summary>
    public const float LongestFrame = 1f / 3;

    /// <summary>Sixty frames of a sixtieth must add up to a second, whichever way they were rounded.</summary>
    internal const double Tolerance = 1e-6;

    private const float Smoothing = 0.2f;

    private static double unsimulated;

    /// <summary>The pace of game time from the next frame on. Frames go on at 0.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game time since the last frame; inside a fixed step, <see cref="FixedDeltaTime"/>.</summary>
    public static float DeltaTime { get; internal set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float SmoothDeltaTime { get; private set; }

    public static int FrameCount { get; private set; }

    /// <summary>Scaled time since the program started.</summary>
    public static float GameSeconds => (float)ExactGameSeconds;

    /// <summary>Real time since the program started, as of the start of this frame.</summary>
    public static float RealSeconds => (float)ExactRealSeconds;

    public static DateTimeOffset UtcNow => WallClock.GetUtcNow();

    public static DateTimeOffset LocalNow => WallClock.GetLocalNow();

    /// <summary>How far this frame lies between the last fixed step and the next, 0 to 1.</summary>
    public static float FixedStepFraction => Maths.Clamp01((float)(unsimulated / FixedDeltaTime));

    /// <summary>The fixed steps of this frame that have not begun yet.</summary>
    internal static int FixedStepsDue => (int)((unsimulated + Tolerance) / FixedDeltaTime);

    internal static double ExactGameSeconds { get; private set; }

    internal static double ExactRealSeconds { get; private set; }

    internal static TimeProvider WallClock { get; set; } = TimeProvider.System;

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(realSeconds, 0, LongestFrame);
        DeltaTime = UnscaledDeltaTime * Math.Max(Scale, 0);
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : Maths.Lerp(SmoothDeltaTime, DeltaTime, Smoothing);
        ExactRealSeconds += Math.Max(realSeconds, 0);
        ExactGameSeconds += DeltaTime;
        unsimulated += DeltaTime;
    }

    internal static bool TakeFixedStep()
    {
        var isDue = unsimulated + Tolerance >= FixedDeltaTime;
        if (isDue)
        {
            unsimulated -= FixedDeltaTime;
        }

        return isDue;
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        Scale = 1;
        FrameCount = 0;
        DeltaTime = UnscaledDeltaTime = SmoothDeltaTime = 0;
        ExactGameSeconds = ExactRealSeconds = unsimulated = 0;
        WallClock = TimeProvider.System;
    }
}
