/*
 * Creates banners from ad data and turns the events of their web view into calls on the matching
 * banner. Events enter through the static HandleAdEvent, which Banner registers when it is shown,
 * and OnAdEvent looks the banner up in activeAds by its identifier. An overridden banner is marked
 * as destroyed at once but stays in activeAds until its unload event arrives.
 */
namespace Vessant.CrossPromo;

/// <summary>Hands out banners, and keeps each until its view has been unloaded.</summary>
public sealed class BannerController(CrossPromoService service) : WebViewAdController<Banner>(service)
{
    public override AdUnit SupportedAdUnit => AdUnit.Banner;

    public static Vector2 GetSupportedBannerSize() => new(320, 50);

    /// <summary>
    /// Static, so that a banner can register it as a callback without holding a controller.
    /// </summary>
    public static void HandleAdEvent(string adId, string eventId, string? data) => Dispatch(AdUnit.Banner, adId, eventId, data);

    public override void SetWaterfallsData(List<WaterfallEntry> entries)
    {
        // Filters the caller's own list in place, before the base class takes the entries.
        entries.RemoveAll(entry => IsUnsupported(entry.ContentUrl));
        base.SetWaterfallsData(entries);
    }

    /// <summary>
    /// The comparison is case-sensitive, and a null address counts as supported.
    /// </summary>
    internal static bool IsUnsupported(string? contentUrl) => Path.GetExtension(contentUrl) == ".mp4";

    private protected override Banner Create(string identifier, AdData data, DisplayedAdInfo info)
    {
        Log.Info($"[CP] Add banner id to banners. Id: {identifier}");
        return new(identifier, data.localHostAssetUrl, data.localContentAssetUrl, info);
    }

    private protected override void OnAdEvent(string adId, string eventId, string? data)
    {
        Log.Info($"[CP] Native callback from banner ad. adId: {adId}, eventId: {eventId}, data: {data}");
        // An unknown identifier looks up as null, which lets each event have one case for a known
        // banner and one for an unmatched one.
        switch (eventId, activeAds.GetValueOrDefault(adId))
        {
            case (WebViewProtocol.Click, { } banner):
                banner.Click();
                break;
            case (WebViewProtocol.Shown, { } banner):
                // The flag in the data tells whether showing succeeded.
                banner.OnBannerExecuted(WebViewProtocol.ReadFlag(data));
                break;
            case (WebViewProtocol.Click or WebViewProtocol.Shown, null):
                Log.Error($"[CP] Couldn't match banner on {eventId} event! Id: {adId}");
                break;
            // Only logged, because Banner.Hide raises Hidden itself; raising it here as well would
            // notify handlers twice.
            case (WebViewProtocol.Hidden, _):
                Log.Info("[CP] Banner hidden.");
                break;
            case (WebViewProtocol.Override, { } banner):
                Log.Warning("[CP] You've shown another banner w/o properly destroying previous banner.");
                // Destroy would also call UnloadBanner, which takes no identifier and so cannot be
                // limited to the replaced banner.
                banner.DestroyInternal();
                break;
            case (WebViewProtocol.Override, null):
                Log.Warning($"[CP] Couldn't match banner on overriden event! Id: {adId}");
                break;
            case (WebViewProtocol.Unloaded, not null):
                Log.Info($"[CP] Remove banner from banners. Id: {adId}");
                // Removal waits for this event so that earlier ones, even after Destroy, still
                // find their banner.
                activeAds.Remove(adId);
                break;
            case (WebViewProtocol.Unloaded, null):
                Log.Warning($"[CP] Couldn't match banner on unload event! Id: {adId}");
                break;
            default:
                LogUnrecognized(adId, eventId, data);
                break;
        }
    }
}
