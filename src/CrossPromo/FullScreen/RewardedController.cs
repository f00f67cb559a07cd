/*
 * Supplies rewarded ads and carries the reward result from the closing view to the ad. Events
 * enter through the static HandleAdEvent, OnAdEvent maps the rewarded closing event to the common
 * one, and the base class then calls OnClosed, which reads the flag from the event's data.
 */
namespace Vessant.CrossPromo;

/// <summary>Hands out rewarded ads.</summary>
public sealed class RewardedController(CrossPromoService service) : FullScreenAdController<Rewarded>(service)
{
    public override AdUnit SupportedAdUnit => AdUnit.Rewarded;

    public static void HandleAdEvent(string adId, string eventId, string? data) => Dispatch(AdUnit.Rewarded, adId, eventId, data);

    public override Rewarded? GetAdForPlacement(string placement)
    {
        if (!IsAvailable)
        {
            return null;
        }

        Log.Info($"Rewarded placement {placement}");
        if (QueueOf(placement) is not { } queue)
        {
            Log.Info($"[CP] No waterfall queue for {placement}");
            return null;
        }

        Log.Info($"[CP] queue size for {placement} is {queue.Count}");
        var ad = base.GetAdForPlacement(placement);
        if (ad is null)
        {
            Log.Info($"[CP] GetNextReadyQueueElement returned null, placement = {placement}");
        }

        return ad;
    }

    private protected override Rewarded Create(string identifier, AdData data, DisplayedAdInfo info) =>
        new(identifier, data.localHostAssetUrl, data.localContentAssetUrl, info);

    /// <summary>
    /// The base class handles just the plain hidden event, so without this mapping a rewarded close
    /// would be logged as unrecognized and the ad would stay in activeAds.
    /// </summary>
    private protected override void OnAdEvent(string adId, string eventId, string? data) =>
        base.OnAdEvent(adId, eventId == WebViewProtocol.RewardedHidden ? WebViewProtocol.Hidden : eventId, data);

    private protected override void OnClosed(Rewarded ad, string? data) => ad.HideWithResult(WebViewProtocol.ReadFlag(data));
}
