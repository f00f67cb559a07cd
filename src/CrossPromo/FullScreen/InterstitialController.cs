/*
 * Connects interstitials to the shared full-screen handling: the static HandleAdEvent is the
 * view's callback and dispatches by ad unit, Create builds the ad from downloaded assets, and
 * closing raises its hidden event a frame later.
 */
namespace Vessant.CrossPromo;

/// <summary>Hands out interstitials.</summary>
public sealed class InterstitialController(CrossPromoService service) : FullScreenAdController<Interstitial>(service)
{
    public override AdUnit SupportedAdUnit => AdUnit.Interstitial;

    public static void HandleAdEvent(string adId, string eventId, string? data) =>
        Dispatch(AdUnit.Interstitial, adId, eventId, data);

    private protected override Interstitial Create(string identifier, AdData data, DisplayedAdInfo info) =>
        new(identifier, data.localHostAssetUrl, data.localContentAssetUrl, info);

    private protected override void OnClosed(Interstitial ad, string? data) => ad.Hide();
}
