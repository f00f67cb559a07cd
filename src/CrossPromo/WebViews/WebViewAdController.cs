/*
 * Ties a unit's ads to the events that come back from their view. Initialize registers OnAdEvent
 * in EventReceivers, GetAdForPlacement files each new ad under its identifier, and Dispatch hands
 * an event to whichever controller is registered at that moment. Derived classes make the ads and
 * interpret the events.
 */
namespace Vessant.CrossPromo;

/// <summary>Makes the ads of a unit that web views show, and finds them again by identifier when their view reports.</summary>
public abstract class WebViewAdController<TAd>(CrossPromoService service) : AdUnitControllerBase(service)
    where TAd : WebViewAd
{
    private protected readonly Dictionary<string, TAd> activeAds = [];

    public override void Initialize() => EventReceivers.Set(SupportedAdUnit, OnAdEvent);

    /// <summary>
    /// Clears whatever handler the unit has, even another controller's, so a successor must be
    /// initialized after this call.
    /// </summary>
    public override void Deinitialize() => EventReceivers.Set(SupportedAdUnit, null);

    public override TAd? GetAdForPlacement(string placement)
    {
        if (SelectAd(placement, requireHostContent: true) is not { } data)
        {
            return null;
        }

        var ad = Create(Ad.NewIdentifier(), data, DisplayedAdInfo.FromAdData(data, placement));
        return activeAds[ad.Identifier] = ad;
    }

    /// <summary>
    /// Static, so that a listener can call it without holding a controller that may have been
    /// replaced.
    /// </summary>
    private protected static void Dispatch(AdUnit unit, string adId, string eventId, string? data)
    {
        if (EventReceivers.Of(unit) is { } receiver)
        {
            receiver(adId, eventId, data);
        }
        else
        {
            Log.Error($"[CP] {unit} event received, but the controller is not set!");
        }
    }

    private protected abstract TAd Create(string identifier, AdData data, DisplayedAdInfo info);

    private protected abstract void OnAdEvent(string adId, string eventId, string? data);

    private protected void LogUnrecognized(string adId, string eventId, string? data) =>
        Log.Error(
            $"[CP] Unrecognized ad event {eventId} for {WebViewAd.NameOf(SupportedAdUnit)} with id {adId} and data: {data}");
}
