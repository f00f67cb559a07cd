namespace Vessant.CrossPromo;

/// <summary>Tracks and opens the products of the more-games page.</summary>
public interface IClickTargetHandler
{
    Task HandleImpressionTracking(CrossPromoAnalytics? analytics, string productId);

    Task HandleClick(CrossPromoClickTarget? clickTarget, CrossPromoAnalytics? analytics, string productId);
}
