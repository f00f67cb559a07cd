namespace Vessant.CrossPromo;

/// <summary>One queued creative. The download manager fills in the local paths as its files arrive.</summary>
public sealed class AdData
{
    public string? internalIdentifier;
    public string? name;
    public string? remoteHostAssetUrl;
    public string? remoteContentAssetUrl;
    public List<string?>? impressionUrls;
    public List<string?>? clickUrls;
    public string localContentAssetUrl = "";
    public string localHostAssetUrl = "";
    public string? creationId;
    public string? mediaType;
    public string? appStoreProductPageId;
    public string? alternativeClickUrl;
    public string? bundleId;
    public string? appStoreId;
    public bool useDefaultPage;
    public string? storeUrl;
    public string? webUrl;
    public string? utmSource;

    public bool HostAssetReady => !HasHost || localHostAssetUrl != "";

    public bool ContentAssetReady => !HasContent || localContentAssetUrl != "";

    public bool IsReady => HostAssetReady && ContentAssetReady;

    internal bool HasHost => !string.IsNullOrEmpty(remoteHostAssetUrl);

    internal bool HasContent => !string.IsNullOrEmpty(remoteContentAssetUrl);

    public static AdData FromWaterfallEntry(WaterfallEntry entry) => new()
    {
        internalIdentifier = entry.internalId,
        name = entry.displayName,
        remoteHostAssetUrl = entry.hostAssetUrl,
        remoteContentAssetUrl = entry.ContentUrl,
        impressionUrls = entry.impressionUrls,
        clickUrls = entry.clickUrls,
        creationId = entry.creationId,
        mediaType = entry.mediaType,
        appStoreProductPageId = entry.appStoreProductPageId,
        alternativeClickUrl = entry.alternativeClickUrl,
        bundleId = entry.bundleId,
        appStoreId = entry.appStoreId,
        useDefaultPage = entry.useDefaultPage,
        storeUrl = entry.storeUrl,
        webUrl = entry.webUrl,
        utmSource = entry.utmSource,
    };

    internal void SetLocalPath(bool isContent, string path) =>
        (isContent ? ref localContentAssetUrl : ref localHostAssetUrl) = path;
}
