/*
 * Turns each ad of the server's answer into a WaterfallEntry. The base class holds the fields that
 * the units share and copies them in Entry, while each subclass adds its own assets and picks in
 * ToEntry which of them become the host and content addresses. An ad without assets still gives an
 * entry, with null in place of those addresses.
 */
namespace Vessant.CrossPromo.Ondrix;

/// <summary>One ad in the Ondrix server's answer. The units differ only in their assets.</summary>
public abstract class QueueResponseElement
{
    public string? app_id;
    public string? app_store_product_page_id;
    public string? alternative_click_url;
    public string? app_name;
    public string? click_url;
    public string? impression_url;
    public string? app_type;

    internal abstract WaterfallEntry ToEntry(OndrixConfigNode node);

    /// <summary>
    /// The content address doubles as creationId, so ads that share an asset also share that id.
    /// Each link list holds exactly one element, which is null if the server left the link out.
    /// </summary>
    private protected WaterfallEntry Entry(string? hostUrl, string? contentUrl) => new()
    {
        internalId = app_id,
        targetPlacement = "default",
        hostAssetUrl = hostUrl,
        contentAssetsUrl = new() { [WaterfallEntry.ContentKey] = contentUrl },
        displayName = app_name,
        creationId = contentUrl,
        mediaType = app_type,
        appStoreProductPageId = app_store_product_page_id,
        appStoreId = app_id,
        alternativeClickUrl = alternative_click_url,
        bundleId = app_id,
        impressionUrls = [impression_url],
        clickUrls = [click_url],
    };
}

public sealed class BannerQueueResponseElement : QueueResponseElement
{
    private const float WidestPhoneBanner = 700;

    public BannerAssetCollection? assets;

    /// <summary>
    /// A supported width of 728 exceeds 700 and takes the ipad asset; 320, or exactly 700, takes
    /// the standard one.
    /// </summary>
    internal override WaterfallEntry ToEntry(OndrixConfigNode node) => Entry(
        node.bannerHtmlContainer,
        BannerController.GetSupportedBannerSize().X > WidestPhoneBanner ? assets?.ipad : assets?.standard);
}

public sealed class EmbeddedSquareQueueResponseElement : QueueResponseElement
{
    public EmbeddedSquareAssetCollection? assets;

    internal override WaterfallEntry ToEntry(OndrixConfigNode node) => Entry(hostUrl: null, assets?.video);
}

public sealed class InterstitialQueueResponseElement : QueueResponseElement
{
    public InterstitialAssetCollection? assets;

    internal override WaterfallEntry ToEntry(OndrixConfigNode node) => Entry(assets?.html, assets?.video);
}

public sealed class RewardedQueueResponseElement : QueueResponseElement
{
    public RewardedAssetCollection? assets;

    internal override WaterfallEntry ToEntry(OndrixConfigNode node) => Entry(assets?.html, assets?.video);
}
