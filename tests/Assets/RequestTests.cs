/*
 * Checks how asset requests end: with which status, how often they report it, and whether the
 * variant is free for another download afterwards. A typical test registers a reply, starts the
 * framework with one configured resource and runs the engine until the request is done. Errors
 * that the framework should log are announced to the engine's log first.
 */
namespace Vessant.Assets.Tests;

public sealed class RequestTests : AssetsTest
{
    /// <summary>
    /// The server's configured URL ends in a slash and this path starts with one, while the replies
    /// are registered at /art/logo.png, so joining the two must not double the slash.
    /// </summary>
    private const string Logo = """{"identifier": "logo", "defaultVariant": {"serverRelativePath": "/art/logo.png"}}""";

    [Theory]
    [InlineData(404, AssetsRequestStatusCode.BadWebRequest)]
    [InlineData(503, AssetsRequestStatusCode.ServerError)]
    [InlineData(0, AssetsRequestStatusCode.UnknownError)]
    public void A_failure_has_its_status(int httpStatus, int expected)
    {
        // A status of 0 stands for a server that does not answer. Only that case gets the short
        // timeout, so the others cannot run into it.
        Start(timeout: httpStatus == 0 ? 50 : 60_000);
        Assert.Equal(expected, Download(Server.On("/a", httpStatus == 0 ? Reply.Silence : Reply.Empty(httpStatus))).StatusCode);
    }

    [Fact]
    public void A_texture_is_downloaded_once_and_then_loads_within_the_call()
    {
        Server.On("/art/logo.png", Picture);
        Engine.Log.ExpectError("Another request is already downloading");
        Start(Logo);

        var first = Assets.LoadTexture("logo");
        // The second call does not join the first. It returns a request that already carries its
        // failure, while the first goes on to succeed.
        Assert.Equal(AssetsRequestStatusCode.AlreadyDownloading, Assets.LoadTexture("logo").StatusCode);
        Engine.WaitFor(() => first.IsDone);

        Assert.Equal(3, first.LoadedTexture?.Width);
        Assert.False(Assets.IsDownloadingResource("logo"));
        Assert.True(Assets.LoadTexture("logo").IsSuccessful);
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void A_file_that_is_no_picture_fails_to_load()
    {
        Engine.Log.ExpectError("Requested texture cannot be loaded");
        Start();
        // The download itself works, so the failure comes from reading the text as a picture and
        // has the status of a failed load.
        var request = Assets.LoadTemporaryTexture(Server.On("/a.png", Reply.Text("no picture")), 1);
        Engine.WaitFor(() => request.IsDone);
        Assert.Equal(AssetsRequestStatusCode.ResourceLoadFailed, request.StatusCode);
    }

    [Fact]
    public void A_cancelled_request_finishes_once_and_frees_its_variant()
    {
        Server.On("/art/logo.png", Reply.Silence);
        Start(Logo);
        var endings = 0;
        var request = (TextureRequest)Assets.LoadTexture("logo", ended: _ => endings++);

        Assets.CancelDownload("logo");
        Assert.False(Assets.IsDownloadingResource("logo"));
        // The inner file download may end later than the cancelled request. Waiting for it gives a
        // second ending the chance to show up in the count.
        Engine.WaitFor(() => request.FileDownloadRequest!.IsDone);

        Assert.Equal((1, AssetsRequestStatusCode.ClientClosedRequest), (endings, request.StatusCode));
    }

    [Fact]
    public void A_download_whose_record_cannot_be_written_never_reports_success()
    {
        Server.On("/art/logo.png", Picture);
        Engine.Log.ExpectError("Could not create meta file");
        Engine.Log.ExpectError("Asset request finished with an error");
        Start(Logo);
        // Writing a file below logo.meta makes that name a folder, so the record cannot be written
        // there.
        Put("AssetBundles/logo.meta/in the way", "");

        IAssetFileDownloadRequest? failure = null;
        Assets.DownloadResource("logo", failed: download => failure = download);
        var request = Assets.GetCurrentDownloadRequest("logo")!;
        Engine.WaitFor(() => request.IsDone);

        Assert.False(request.IsSuccessful);
        Assert.Equal((100, 100), (request.StatusCode, failure?.StatusCode));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_fails_the_download_and_frees_its_variant()
    {
        Engine.Log.ExpectError("Asset request finished with an error");
        // A plain file holds the name of the cache folder, so the folder cannot be made and the
        // request fails before LoadTexture returns.
        Put("AssetBundles", "in the way");
        Start(Logo);

        Assert.Equal(AssetsRequestStatusCode.ResourceSaveFailed, Assets.LoadTexture("logo").StatusCode);
        Assert.False(Assets.IsDownloadingResource("logo"));
    }

    [Fact]
    public void Variants_are_chosen_by_name_or_by_default_and_old_entries_are_moved()
    {
        Start("""
            {"identifier": "map", "variants": [{"identifier": "sd"}, {"identifier": "hd", "serverRelativePath": "old/hd"}]}
            """);
        // The resource has only named variants and no default has been added yet, so a call
        // without a name cannot choose. An unknown variant and an unknown resource throw as well.
        Assert.Contains("at least one variant", Assert.Throws<ArgumentException>(() => Assets.IsResourceUpToDate("map")).Message);
        Assert.Throws<ArgumentException>(() => Assets.IsResourceUpToDate("map", "4k"));
        Assert.Throws<ArgumentException>(() => Assets.IsResourceUpToDate("globe"));

        // Puts the entry where the variant's server path leads, old/hd. With hd as a default,
        // DownloadResource finds it, moves it to map/hd and asks the server for nothing.
        Put("AssetBundles/old/hd", "bytes");
        Cache.CreateFileMeta("AssetBundles/old/hd", 1, null, "");
        Assets.AddDefaultVariant("hd");
        Assets.DownloadResource("map");

        Assert.Equal(["AssetBundles/map/hd", "AssetBundles/map/hd.meta"], CachedFiles);
        Assert.Empty(Server.Requests);
        Assets.DeleteCachedResource("map");
        Assert.Empty(CachedFiles);
    }

    [Fact]
    public void A_bundle_load_cut_by_the_shutdown_fails()
    {
        // The loader is provided before Start, so that the framework finds it when it comes up.
        var load = Platform.Provide<IBundleLoader>(new EndlessLoad());
        Start();
        var request = Assets.LoadTemporaryBundle(Server.On("/pack", Reply.Text("bundle")), 1);
        // In this state the file has arrived and the load has begun. EndlessLoad never reports
        // that it is done, so only the shutdown can end the request.
        Engine.WaitFor(() => request.State == AssetRequestState.Loading);

        Core.Deinitialize();

        Assert.True(request is { IsDone: true, IsSuccessful: false, Bundle: null });
        Assert.True(((EndlessLoad)load).IsAbandoned);
    }

    /// <summary>
    /// One object is both the loader and the load that it starts, so the test can read IsAbandoned
    /// from the loader it provided.
    /// </summary>
    private sealed class EndlessLoad : IBundleLoader, IBundleLoad
    {
        public IReadOnlyList<IAssetBundle> LoadedBundles => [];

        public bool IsDone => false;

        public float Progress => 0.5f;

        public IAssetBundle? Bundle => null;

        public bool IsAbandoned { get; private set; }

        public IBundleLoad StartLoad(string path) => this;

        public void Abandon() => IsAbandoned = true;
    }
}
