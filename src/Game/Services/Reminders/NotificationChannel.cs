namespace Crumple.Game.Services;

/// <summary>A kind of notification. By default nothing buzzes or blinks, and a locked screen hides the text.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public const int DefaultImportance = 3;
    public const int PrivateVisibility = 0;

    public string? Group { get; init; }

    public int Importance { get; init; } = DefaultImportance;

    public bool CanBypassDoNotDisturb { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    public IReadOnlyList<long>? VibrationPattern { get; init; }

    public int LockScreenVisibility { get; init; } = PrivateVisibility;
}
