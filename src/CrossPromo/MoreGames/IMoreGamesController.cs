namespace Vessant.CrossPromo;

/// <summary>Takes the more-games page from an ad-list source. Both maps are keyed by the products' package names.</summary>
public interface IMoreGamesController
{
    void SetMoreGamesData(
        string? contentUrl,
        Dictionary<string, CrossPromoClickTarget?>? clickTargets,
        Dictionary<string, CrossPromoAnalytics?>? newAnalytics);
}
