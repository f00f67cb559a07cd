namespace Crumple.Engine;

/// <summary>What sets one launch apart from another.</summary>
public sealed record RuntimeOptions(string DataFolder)
{
    public bool IsHeadless { get; init; } = true;

    /// <summary>Seeds <see cref="Chance"/>; without it every launch differs.</summary>
    public int? Seed { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;
}
