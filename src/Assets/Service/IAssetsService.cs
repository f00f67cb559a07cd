using Vessant.Initialization;

namespace Vessant.Assets;

/// <summary>
/// Delivers files that do not ship with the program: resources that the configuration names, and temporary ones known only by
/// their address. Where no variant is given, the resource's default variant is meant.
/// </summary>
[ServiceTypeKey(ServicesFacadeConfigNode.CoreServicesConfigPath + "/assetsServiceType", typeof(AssetsService))]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAssetsService : ICoreService
{
    void AddDefaultVariant(string variantIdentifier);

    IReadOnlyList<string> GetDefaultVariants();

    bool IsDownloadingResource(string resource, string? variant = null) =>
        GetCurrentDownloadRequest(resource, variant) is not null;

    IAssetRequest? GetCurrentDownloadRequest(string resource, string? variant = null);

    void CancelDownload(string resource, string? variant = null);

    bool IsResourceUpToDate(string resource, string? variant = null);

    void DeleteCachedResource(string resource, string? variant = null);

    /// <summary>A resource that is up to date succeeds within the call.</summary>
    void DownloadResource(
        string resource,
        string? variant = null,
        Action<float>? progressChangedTo = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null);

    /// <summary>A cached file succeeds within the call. An empty address fails within it, without a request.</summary>
    void DownloadTemporaryResource(
        string? url,
        uint resourceVersion,
        Action<float>? progressChangedTo,
        Action<IAssetFileDownloadRequest>? succeeded,
        Action<IAssetFileDownloadRequest?>? failed);

    bool IsTemporaryResourceUpToDate(string url, uint resourceVersion);

    void DeleteTemporaryResource(string url);

    /// <summary>Absolute, whether or not the file exists.</summary>
    string GetCachedResourcePath(string resource, string? variant = null);

    /// <summary>Absolute; null when the address is not cached.</summary>
    string? GetCachedTemporaryResourcePath(string url);

    ITextureRequest LoadTexture(
        string resource,
        string? variant = null,
        Action<ITextureRequest>? ended = null,
        Action<ITextureRequest>? progressUpdated = null);

    ITextureRequest LoadTemporaryTexture(
        string url,
        uint resourceVersion,
        int format = TextureLoadArgs.DefaultFormat,
        int mipCount = -1,
        bool linear = false,
        Action<ITextureRequest>? ended = null,
        Action<ITextureRequest>? progressUpdated = null);

    bool IsBundleUpToDate(string resource, string? variant = null) => IsResourceUpToDate(resource, variant);

    IBundleRequest LoadBundle(
        string resource,
        string? variant = null,
        Action<IBundleRequest>? ended = null,
        Action<IBundleRequest>? progressUpdated = null);

    IBundleRequest LoadTemporaryBundle(
        string url, uint resourceVersion, Action<IBundleRequest>? ended = null, Action<IBundleRequest>? progressUpdated = null);

    void DeleteCachedBundle(string resource, string? variant = null) => DeleteCachedResource(resource, variant);

    void DownloadBundle(
        string resource,
        string? variant = null,
        Action<float>? progressChangedTo = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null) =>
            DownloadResource(resource, variant, progressChangedTo, succeeded, failed);
}

[Obsolete("AssetsModule is obsolete. Use IAssetsService instead.")]
#pragma warning disable CA1715 // Older callers know it by this name.
public interface AssetsModule : IAssetsService;
#pragma warning restore CA1715
