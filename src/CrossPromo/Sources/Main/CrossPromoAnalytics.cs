/*
 * Holds tracking links as read from the server's JSON; lists and their entries may be null, so
 * readers must check.
 */
namespace Vessant.CrossPromo;

/// <summary>A product's tracking links.</summary>
public sealed class CrossPromoAnalytics
{
    public List<CrossPromoAnalyticsItem?>? onClick;
    public List<CrossPromoAnalyticsItem?>? onImpression;

    public sealed class CrossPromoAnalyticsItem
    {
        public string? uri;
        public string? method;
    }
}
