using Vessant.Utility;

namespace Vessant.Assets;

/// <summary>
/// One variant of one resource, fetched from the nearest place that has it: the program, the cache or the server.
/// </summary>
internal sealed class ConfiguredFile(AssetsConfigNode config, AssetsResource resource, AssetsResourceVariant variant)
{
    public AssetsResourceVariant Variant => variant;

    public string Stem { get; } = AssetsUtility.GetVariantCachePath(resource, variant);

    public bool IsUpToDate => variant.IsShippedCopyUpToDate || IsCached;

    private bool IsCached => Cache.IsCachedVersionUpToDate(Stem, variant.requiredVersion);

    private AssetsServerConfig Server =>
        string.IsNullOrEmpty(variant.customServerConfig.url) ? config.serverConfig : variant.customServerConfig;

    public void LoadInto(AssetRequest request)
    {
        if (variant.IsShippedCopyUpToDate)
        {
            if (variant.versionInStreamingAssets > variant.requiredVersion)
            {
                Log.Warning(
                    $"Resource {this} version in streaming assets is higher than required. " +
                    "It can cause unexpected error in future updates.");
            }

            Log.Info($"Loading resource {this} from streaming assets...");
            AssetsResourcesLoader.LoadResourceFromFile(request, variant.streamingAssetsPath, TargetDirectory.StreamingAssets);
        }
        else if (TryMoveFromOldCache() || IsCached)
        {
            Log.Info($"Loading resource {this} from local cache...");
            AssetsResourcesLoader.LoadResourceFromFile(request, Cache.DataFileOf(Stem), TargetDirectory.PersistentDataPath);
        }
        else if (variant.DownloadRequest is not null)
        {
            request.Fail(
                AssetsRequestStatusCode.AlreadyDownloading,
                "Another request is already downloading the resource variant. " +
                "Check if any request is downloading the variant before starting the download. ");
        }
        else
        {
            Claim(request);
            AssetsResourcesLoader.DownloadResourceFromRemoteAndLoad(request, Server, resource, variant, config.timeout);
        }
    }

    public void Download(
        Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest>? failed)
    {
        var url = AssetsUtility.CombineUri(Server.url, variant.serverRelativePath);
        var isPresent = IsUpToDate || TryMoveFromOldCache();
        if (isPresent || variant.DownloadRequest is not null)
        {
            var answer = new AssetFileDownloadRequest(url, Cache.DataFileOf(Stem), variant.requiredVersion, config.timeout)
                .Finish(isPresent ? AssetsRequestStatusCode.Success : AssetsRequestStatusCode.AlreadyDownloading);
            progressChangedTo?.Invoke(1);
            (isPresent ? succeeded : failed)?.Invoke(answer);
            return;
        }

        var download = new AssetFileDownloadRequest(url, Stem, variant.requiredVersion, config.timeout);
        var request = new AssetRequest { State = AssetRequestState.Downloading, FileDownloadRequest = download };
        Claim(request);
        download.StartDownload(
            request.FollowProgress + progressChangedTo,
            (_ => request.Finish(success: true)) + succeeded,
            (_ => request.Fail(download.StatusCode, download.Error)) + failed);
    }

    public override string ToString() =>
        $"\"{resource.identifier}\"{(string.IsNullOrEmpty(variant.identifier) ? "" : $" variant \"{variant.identifier}\"")}";

    private void Claim(AssetRequest request)
    {
        Log.Info($"Downloading resource {this} from remote server...");
        variant.DownloadRequest = request;
    }

    // Files used to be cached under their path on the server.
    private bool TryMoveFromOldCache()
    {
        var oldStem = AssetsUtility.GetFilePathInCache(variant.serverRelativePath);
        if (oldStem == Stem || !Cache.IsCachedVersionUpToDate(oldStem, variant.requiredVersion))
        {
            return false;
        }

        Log.Info($"Moving resource {this} to the new path...");
        Cache.MoveFile(oldStem, Stem);
        return true;
    }
}
