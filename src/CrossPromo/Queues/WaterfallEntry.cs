namespace Vessant.CrossPromo;

/// <summary>One creative for one placement, as an ad-list source delivers it.</summary>
public record struct WaterfallEntry
{
    /// <summary>The key of the content file in <see cref="contentAssetsUrl"/>, whatever kind of file it is.</summary>
    public const string ContentKey = "video";

    /// <summary>The promoted product. The filter takes it for a package name.</summary>
    public string? internalId;

    public string? targetPlacement;

    /// <summary>The page that frames the creative, for the units that have one.</summary>
    public string? hostAssetUrl;

    public Dictionary<string, string?>? contentAssetsUrl;
    public string? displayName;
    public string? creationId;
    public string? mediaType;
    public string? appStoreProductPageId;
    public string? appStoreId;
    public string? alternativeClickUrl;
    public string? bundleId;

    /// <summary>A click opens the store link rather than the web link.</summary>
    public bool useDefaultPage;

    public string? storeUrl;
    public string? webUrl;
    public string? utmSource;
    public List<string?>? impressionUrls;
    public List<string?>? clickUrls;

    internal readonly string? ContentUrl => contentAssetsUrl?.GetValueOrDefault(ContentKey);
}
