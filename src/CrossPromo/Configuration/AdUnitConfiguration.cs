namespace Vessant.CrossPromo;

/// <summary>The settings that every ad unit has.</summary>
public abstract class AdUnitConfiguration
{
    public string defaultPlacementIdentifier = "default";

    /// <summary>The prefetch steps that each placement's queue runs when its ads arrive.</summary>
    public int adsDownloadedInAdvance = 1;
}

public sealed class BannerAdUnitConfiguration : AdUnitConfiguration;

public sealed class InterstitialConfiguration : AdUnitConfiguration;

public sealed class RewardedConfiguration : AdUnitConfiguration;

public sealed class MoreGamesConfiguration : AdUnitConfiguration;

public sealed class InteractiveIconsConfiguration : AdUnitConfiguration;
