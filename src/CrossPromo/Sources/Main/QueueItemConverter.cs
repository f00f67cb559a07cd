/*
 * Builds one WaterfallEntry per queue item from its assets, click targets and tracking links.
 * ConvertToWaterfallEntry looks the unit up in UnitFormats, lets FindContent choose the main
 * asset, and takes the host page from the Host format or, for banners, from the configured
 * container. Missing pieces don't drop an item: the entry is still returned, with gaps where
 * nothing was found.
 */
using static Vessant.CrossPromo.CrossPromoWaterfallResponse.CrossPromoQueue;
using static Vessant.CrossPromo.CrossPromoWaterfallSourceUtils;

namespace Vessant.CrossPromo;

/// <summary>Turns the main server's items into entries, choosing the assets that each unit needs.</summary>
internal static class QueueItemConverter
{
    private const string Tag = CrossPromoWaterfallSource.LogPreamble;

    /// <summary>
    /// Content is the format wanted first and Fallback its substitute when the first has no
    /// address; Host is the format looked up for hostAssetUrl. NameInLog appears only in the
    /// warning about a missing address.
    /// </summary>
    private static readonly Dictionary<AdUnit, Formats> UnitFormats = new()
    {
        [AdUnit.EmbeddedSquare] = new("hdEmbeddedFormat", "EmbeddedVideoFormat "),
        [AdUnit.Banner] = new("hdBannerFormat", "banner video url", Fallback: "sdBannerFormat"),
        [AdUnit.Interstitial] = new("videoInterstitialFormat", "VideoInterstitialFormat ", Host: "htmlInterstitialFormat"),
        [AdUnit.Rewarded] = new("videoRewardedFormat", "VideoRewardedFormat ", Host: "htmlRewardedFormat"),
        [AdUnit.InteractiveIcon] =
            new("bigInteractiveIconsFormat", "interactive icon asset", Fallback: "smallInteractiveIconsFormat"),
    };

    public static WaterfallEntry ConvertToWaterfallEntry(QueueItem item, AdUnit unit, string bannerHtmlContainer)
    {
        // The other units take no files from this server, so their entries carry none.
        var formats = UnitFormats.GetValueOrDefault(unit);
        var content = formats is null ? null : FindContent(item, formats);
        var isBanner = unit == AdUnit.Banner;
        if (isBanner && BannerController.IsUnsupported(content?.url))
        {
            Log.Warning($"{Tag} banner video url with unsupported format : MP4 {item.productName}");
        }

        var store = item.clickTargets?.googlePlay;
        // Adds the asset's id and name to each tracking link. It starts with an ampersand, so it
        // continues a query string: asset 7 named cat.mp4 turns "?c=1" into
        // "?c=1&af_ad_id=7&af_ad=cat.mp4".
        var suffix = content is null ? "" : $"&af_ad_id={content.assetId}&af_ad={content.originalName}";
        // An empty utmSource becomes the default only when there is a Play Store target; without
        // one it stays null, as do bundleId and internalId.
        var entry = new WaterfallEntry
        {
            internalId = store?.bundleId,
            targetPlacement = "default",
            hostAssetUrl = isBanner ? bannerHtmlContainer : GetFromAssets(item.assets, formats?.Host)?.url,
            contentAssetsUrl = content is null ? [] : new() { [WaterfallEntry.ContentKey] = content.url },
            displayName = item.productName,
            creationId = isBanner ? bannerHtmlContainer : null,
            mediaType = "app",
            appStoreProductPageId = item.clickTargets?.appStore?.productPageId,
            bundleId = store?.bundleId,
            useDefaultPage = store?.useDefaultPage ?? false,
            storeUrl = store?.url,
            webUrl = item.clickTargets?.web?.url,
            utmSource = store is { utmSource: null or "" } ? AdLinks.DefaultUtmSource : store?.utmSource,
            impressionUrls = [.. item.analytics?.onImpression?.Select(link => link?.uri + suffix) ?? []],
            clickUrls = [.. item.analytics?.onClick?.Select(link => link?.uri + suffix) ?? []],
        };
        Log.Info(() => $"{Tag} converted waterfall entry {Json.SerializeToString(entry)}");
        return entry;
    }

    private static QueueItem.QueueAsset? FindContent(QueueItem item, Formats formats)
    {
        var content = GetFromAssets(item.assets, formats.Content);
        // An asset with an empty address counts as missing. The fallback replaces it even when
        // absent itself, so the result may be null.
        if (string.IsNullOrEmpty(content?.url) && formats.Fallback is not null)
        {
            content = GetFromAssets(item.assets, formats.Fallback);
        }

        if (string.IsNullOrEmpty(content?.url))
        {
            Log.Warning($"{Tag} {formats.NameInLog} url not found for {item.productName}");
        }

        return content;
    }

    private sealed record Formats(string Content, string NameInLog, string? Fallback = null, string? Host = null);
}
