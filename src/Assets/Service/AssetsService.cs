/*
 * Serves textures, bundles and plain downloads, either for resources named in the configuration or
 * for temporary files known by their URL. Initialize reads the configuration and then clears the
 * cache of entries that nothing needs. Configured resources go through Find to a ConfiguredFile,
 * which does the work; temporary ones are looked up in Cache by URL and version, and are
 * downloaded when that copy is missing or outdated. Load methods return a request and report its
 * end through handlers, whereas download methods report only to their callbacks.
 */
using Vessant.Utility;

namespace Vessant.Assets;

/// <inheritdoc cref="IAssetsService"/>
[RequiredServices(typeof(IHostService))]
#pragma warning disable CS0618 // Callers that still ask for the older interface get this service too.
public sealed class AssetsService : CoreService, IAssetsService, AssetsModule
#pragma warning restore CS0618
{
    private readonly List<string> defaultVariants = [];
    private AssetsConfigNode config = new();

    private IEnumerable<ConfiguredFile> ConfiguredFiles =>
        config.resources.SelectMany(
            resource => resource.GetVariants().Select(variant => new ConfiguredFile(config, resource, variant)));

    /// <summary>
    /// The order of additions does not matter: a resource takes the first of its own variants that
    /// is listed here, so with variants a, b and defaults b, a it takes a.
    /// </summary>
    public void AddDefaultVariant(string variantIdentifier) => defaultVariants.Add(variantIdentifier);

    public IReadOnlyList<string> GetDefaultVariants() => defaultVariants;

    public IAssetRequest? GetCurrentDownloadRequest(string resource, string? variant = null) =>
        Find(resource, variant).Variant.DownloadRequest;

    public void CancelDownload(string resource, string? variant = null)
    {
        // The variant's DownloadRequest turns null once that request leaves the Downloading state,
        // so one that is already loading its file gets the warning below instead of a cancel.
        if (GetCurrentDownloadRequest(resource, variant) is { } request)
        {
            request.CancelDownload();
            return;
        }

        var subject = variant is null ? resource : $"{resource} with variant {variant}";
        Log.Warning($"There is no asset download request being active for the resource: {subject}.");
    }

    public bool IsResourceUpToDate(string resource, string? variant = null) => Find(resource, variant).IsUpToDate;

    public void DeleteCachedResource(string resource, string? variant = null) =>
        Cache.DeleteFile(Find(resource, variant).Stem, deleteEmptyDirectories: true);

    public void DownloadResource(
        string resource,
        string? variant = null,
        Action<float>? progressChangedTo = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null) =>
            Find(resource, variant).Download(progressChangedTo, succeeded, failed);

    public void DownloadTemporaryResource(
        string? url,
        uint resourceVersion,
        Action<float>? progressChangedTo,
        Action<IAssetFileDownloadRequest>? succeeded,
        Action<IAssetFileDownloadRequest?>? failed)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Error($"Invalid url `{url}`.");
            progressChangedTo?.Invoke(1);
            failed?.Invoke(null);
        }
        else if (Cache.GetCachedFilePathForUrl(url, resourceVersion) is ({ } path, true))
        {
            // An outdated copy has a path too, hence the test for both values: a record of version
            // 2 serves a call for 2 or 1, while a call for 3 downloads again.
            progressChangedTo?.Invoke(1);
            // No transfer takes place: the caller gets a request that is already finished, built
            // on the data file's path so that its destination includes the extension.
            succeeded?.Invoke(
                new AssetFileDownloadRequest(url, path, resourceVersion, config.timeout).Finish(AssetsRequestStatusCode.Success));
        }
        else
        {
            Log.Info($"Downloading resource \"{url}\" from remote server...");
            // The file is saved at the bare stem; its extension depends on the response's
            // Content-Type, and Cache.Store adds it once the file has arrived.
            new AssetFileDownloadRequest(url, AssetsUtility.GetTemporaryStem(url), resourceVersion, config.timeout)
                .StartDownload(progressChangedTo, succeeded, failed);
        }
    }

    public bool IsTemporaryResourceUpToDate(string url, uint resourceVersion) =>
        Cache.GetCachedFilePathForUrl(url, resourceVersion).IsUpToDate;

    public void DeleteTemporaryResource(string url) =>
        Cache.DeleteFile(AssetsUtility.GetTemporaryStem(url), deleteEmptyDirectories: true);

    /// <summary>
    /// A path comes back even when nothing is cached: without a record it is the bare stem.
    /// </summary>
    public string GetCachedResourcePath(string resource, string? variant = null) =>
        Cache.Absolute(Cache.DataFileOf(Find(resource, variant).Stem));

    public string? GetCachedTemporaryResourcePath(string url) =>
        AssetsUtility.GetTemporaryCachePathForUrl(url, out var record) is var path && record is not null
            ? Cache.Absolute(path)
            : null;

    public ITextureRequest LoadTexture(
        string resource,
        string? variant = null,
        Action<ITextureRequest>? ended = null,
        Action<ITextureRequest>? progressUpdated = null)
    {
        // Handlers are attached before the load starts, because a cached texture can end within
        // the call; they may therefore run before the caller has the returned request.
        var request = NewTextureRequest(new(), ended, progressUpdated);
        Find(resource, variant).LoadInto(request);
        return request;
    }

    public ITextureRequest LoadTemporaryTexture(
        string url,
        uint resourceVersion,
        int format = TextureLoadArgs.DefaultFormat,
        int mipCount = -1,
        bool linear = false,
        Action<ITextureRequest>? ended = null,
        Action<ITextureRequest>? progressUpdated = null) =>
        LoadTemporary(NewTextureRequest(new(format, mipCount, linear), ended, progressUpdated), url, resourceVersion);

    public IBundleRequest LoadBundle(
        string resource,
        string? variant = null,
        Action<IBundleRequest>? ended = null,
        Action<IBundleRequest>? progressUpdated = null)
    {
        var request = NewBundleRequest(ended, progressUpdated);
        var file = Find(resource, variant);
        // The loader gives null for a file whose bundle is in memory already, so that bundle is
        // handed out instead, whatever version is required.
        if (file.Variant.resourceName is { Length: > 0 } name
            && Platform.Find<IBundleLoader>()?.LoadedBundles.FirstOrDefault(bundle => bundle.Name == name) is { } loaded)
        {
            Log.Info($"Loading asset bundle \"{name}\" from memory...");
            request.FinishWith(loaded);
        }
        else
        {
            file.LoadInto(request);
        }

        return request;
    }

    public IBundleRequest LoadTemporaryBundle(
        string url, uint resourceVersion, Action<IBundleRequest>? ended = null, Action<IBundleRequest>? progressUpdated = null) =>
        LoadTemporary(NewBundleRequest(ended, progressUpdated), url, resourceVersion);

    protected override void Initialize()
    {
        // Must come before ClearCache: with the empty starting configuration, every entry in the
        // resources area would count as undefined and be deleted.
        config = Core.Config.GetDeserializedPropertyTree<AssetsConfigNode>(AssetsConfigNode.ConfigKey);
        ClearCache();
    }

    protected override void Deinitialize()
    {
        defaultVariants.Clear();
        // Running downloads are reached through the configuration's variants, so they are
        // cancelled before it is replaced.
        foreach (var file in ConfiguredFiles)
        {
            file.Variant.DownloadRequest?.CancelDownload();
        }

        config = new();
    }

    private static TextureRequest NewTextureRequest(
        TextureLoadArgs args, Action<ITextureRequest>? ended, Action<ITextureRequest>? progressUpdated)
    {
        var request = new TextureRequest(args);
        request.Finished += ended;
        request.ProgressUpdated += progressUpdated;
        return request;
    }

    private static BundleRequest NewBundleRequest(Action<IBundleRequest>? ended, Action<IBundleRequest>? progressUpdated)
    {
        var request = new BundleRequest();
        request.Finished += ended;
        request.ProgressUpdated += progressUpdated;
        return request;
    }

    private ConfiguredFile Find(string identifier, string? variant)
    {
        var resource = config.resources.Find(resource => resource.identifier == identifier)
            ?? throw new ArgumentException($"Could not find resource named \"{identifier}\" in Assets config.");
        // With no variant named, the resource's own default or the service's default variants
        // decide; an unknown name or no match throws ArgumentException.
        return new(config, resource, variant is null ? resource.GetVariant() : resource.GetVariant(variant));
    }

    private T LoadTemporary<T>(T request, string url, uint version)
        where T : AssetRequest
    {
        if (Cache.GetCachedFilePathForUrl(url, version) is ({ } path, true))
        {
            Log.Info($"Will load resource '{url}' from local cache under path '{path}'.");
            AssetsResourcesLoader.LoadResourceFromFile(request, path, TargetDirectory.PersistentDataPath);
        }
        else
        {
            Log.Info($"Will download resource '{url}' from remote server.");
            var stem = AssetsUtility.GetTemporaryStem(url);
            AssetsResourcesLoader.DownloadResourceFromRemoteAndLoad(request, stem, url, version, config.timeout);
        }

        return request;
    }

    private void ClearCache()
    {
        // The stems are listed before the loop begins, so deleting entries and folders does not
        // disturb the search.
        foreach (var stem in Cache.StemsIn(AssetsUtility.ResourcesArea).Except(ConfiguredFiles.Select(file => file.Stem)))
        {
            Log.Info($"Removed undefined assets resource from the cache: {Cache.DataFileOf(stem)}");
            Cache.DeleteFile(stem, deleteEmptyDirectories: true);
        }

        // Quitting in the middle of a download leaves a file that no record names.
        var unfinished = Cache.FilesIn(AssetsUtility.TemporaryArea, FileDownloadRequest.PartialEnding);
        foreach (var path in Cache.GetFilesInDirectory(AssetsUtility.TemporaryArea).Concat(unfinished).Where(IsUnused))
        {
            Log.Info($"Removed unused assets temporary file from the cache: {path}");
            Cache.DeleteFile(path, deleteEmptyDirectories: false);
        }
    }

    /// <summary>
    /// A missing data file counts as unused so that its leftover record is removed too. With the
    /// default retention of 7 days, a file last used 7 days and an hour ago goes, and one of
    /// exactly 7 days stays.
    /// </summary>
    private bool IsUnused(string path) =>
        !Cache.Exists(path)
        || Time.UtcNow.UtcDateTime - Cache.GetLastAccessTimeToFile(path) > config.TemporaryResourcesRetentionTimeSpan;
}
