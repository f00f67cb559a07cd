namespace Vessant.CrossPromo;

/// <summary>The main server's answer about the more-games page. Both maps are keyed by the products' package names.</summary>
public sealed class MoreGamesClickInfos
{
    public string? htmlUrl;
    public Dictionary<string, CrossPromoClickTarget?>? clickTargets;
    public Dictionary<string, CrossPromoAnalytics?>? analytics;
}
