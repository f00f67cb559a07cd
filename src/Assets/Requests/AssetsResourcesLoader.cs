/*
 * Takes a request from a path or an address to a loaded texture or bundle. A remote file goes
 * first through an AssetFileDownloadRequest, which makes it a cache entry, and its success
 * callback then calls LoadResourceFromFile; that method picks the way of loading by the request's
 * type. Outcomes are reported through the request, whose State is Downloading and then Loading
 * along the way.
 */
using Crumple.Engine.Rendering;
using Vessant.Utility;

namespace Vessant.Assets;

/// <summary>Turns files into textures and bundles, downloading them first where needed.</summary>
public static class AssetsResourcesLoader
{
    /// <summary>A texture is loaded within the call, a bundle over the following frames.</summary>
    public static void LoadResourceFromFile(AssetRequest request, string relativePath, TargetDirectory root)
    {
        // A finished download knows its absolute path, extension included, so it takes precedence;
        // otherwise the relative path is resolved under the root, with null when it leads out.
        var path = request.FileDownloadRequest?.DestinationPath ?? FileUtility.GetConfinedPathToFile(relativePath, root);
        if (path is null)
        {
            request.Fail(
                AssetsRequestStatusCode.ResourceLoadFailed, $"The resource's path '{relativePath}' leads out of its folder.");
            return;
        }

        request.State = AssetRequestState.Loading;
        switch (request)
        {
            case TextureRequest texture:
                LoadTexture(texture, path);
                break;
            case BundleRequest bundle:
                // Without a routine nothing would end the request, so it is abandoned here and its
                // handlers still hear of it.
                if (Core.Host?.StartRoutine(LoadBundle(bundle, path)) is null && !bundle.IsDone)
                {
                    bundle.Abandon();
                }

                break;
            default:
                request.State = AssetRequestState.Idle;
                Exceptions.Throw(new ArgumentException($"Unsupported AssetRequest type: {request.GetType().FullName}."));
                break;
        }
    }

    public static void DownloadResourceFromRemoteAndLoad(
        AssetRequest request, string relativeSavePath, string url, uint version, int timeout)
    {
        // State and FileDownloadRequest are set before the start, because StartDownload can fail
        // within the call and the success callback reads the destination from the request.
        request.State = AssetRequestState.Downloading;
        request.FileDownloadRequest = new AssetFileDownloadRequest(url, relativeSavePath, version, timeout);
        request.FileDownloadRequest.StartDownload(
            request.FollowProgress,
            download =>
            {
                // A request cancelled too late to stop the transfer leaves the stored file in the
                // cache but loads nothing.
                if (!request.IsDone)
                {
                    LoadResourceFromFile(request, download.DownloadedFileLocation!, TargetDirectory.PersistentDataPath);
                }
            },
            download => request.Fail(download.StatusCode, download.Error));
    }

    public static void DownloadResourceFromRemoteAndLoad(
        AssetRequest request, AssetsServerConfig server, AssetsResource resource, AssetsResourceVariant variant, int timeout) =>
        DownloadResourceFromRemoteAndLoad(
            request,
            AssetsUtility.GetVariantCachePath(resource, variant),
            AssetsUtility.CombineUri(server.url, variant.serverRelativePath),
            variant.requiredVersion,
            timeout);

    private static void LoadTexture(TextureRequest request, string path)
    {
        var bytes = FileUtility.ReadBinaryFile(path, TargetDirectory.Global);
        var args = request.TextureLoadArgs;
        if (bytes is not { Length: > 0 })
        {
            Log.Warning($"Resource \"{path}\" is read as null, please check if file exist.");
        }
        else if (!TextureLoadArgs.IsSupported(args.Format))
        {
            Log.Warning($"Current platform does not support this format {args.Format}. The texture will be decompressed.");
        }

        request.LoadedTexture = bytes is { Length: > 0 } ? Texture.Decode(bytes) : null;
        if (request.LoadedTexture is null)
        {
            request.Fail(
                AssetsRequestStatusCode.ResourceLoadFailed,
                "Requested texture cannot be loaded. Make sure it is encoded as jpg or png.");
            return;
        }

        // A count of 1 turns mipmaps off; any other, such as -1, the default for temporary
        // textures, turns them on.
        request.LoadedTexture.Mipmaps = args.MipCount != 1;
        Log.Info($"Loaded Texture from path {path}.");
        request.Finish(success: true);
    }

    private static IEnumerator<Wait> LoadBundle(BundleRequest request, string path)
    {
        // With no bundle loader this is null, the loop is skipped, and FinishWith ends the request
        // as a failure.
        var load = Platform.Find<IBundleLoader>()?.StartLoad(path);

        // The host's routines end with the framework, so the shutdown cannot be noticed from inside the loop.
        Core.WillDeinitialize += Abandon;
        while (load is { IsDone: false } && !request.IsDone)
        {
            request.Progress = load.Progress;
            yield return Wait.NextFrame;
        }

        // The event would otherwise keep hold of this request and abandon it at shutdown, after it
        // had ended.
        Core.WillDeinitialize -= Abandon;
        if (!request.IsDone)
        {
            request.FinishWith(load?.Bundle);
        }

        void Abandon()
        {
            Core.WillDeinitialize -= Abandon;
            load?.Abandon();
            request.Progress = 0;
            request.Abandon();
        }
    }
}
