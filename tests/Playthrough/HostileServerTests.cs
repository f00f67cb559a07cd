using System.Text.Json;
using Crumple.Engine.Rendering;
using Crumple.Sdk;
using Crumple.StandIns;
using Crumple.StandIns.Addresses;
using Vessant;
using Vessant.Assets;
using Vessant.CrossPromo;
using Vessant.Utility;
using Status = Vessant.Utility.FileDownloaderStatusCode;

namespace Crumple.Playthrough.Tests;

/// <summary>
/// The whole game against a loopback server that means harm, and against paths that a remote configuration names. Each
/// scenario is one row: what the server answers, what the game is asked to do with it, and how the game must refuse.
/// </summary>
public sealed class HostileServerTests
{
    /// <summary>Small, so that no row has to send much or wait long to pass them.</summary>
    private const int LargestBytes = 64 << 10;

    private const float DeadlineSeconds = 2;

    private const string WebStore = "https://store.example/apps";

    /// <summary>A host whose pages the browser cannot show.</summary>
    private const string Unshowable = "unshowable.example";

    private static readonly byte[] Picture = [.. Enumerable.Range(0, 4 * LargestBytes).Select(index => (byte)index)];

    private static readonly Scenario[] Scenarios =
    [
        new("announced length over the cap", trial => trial.Server.On("/big.png", Reply.Bytes(Picture).StalledAfter(0)),
            Download, Status.BadWebRequest, $"announces {Picture.Length} bytes, more than the {LargestBytes} allowed",
            NothingCached),
        new("unannounced creative past the cap",
            trial => trial.Server.On("/endless.png", Reply.Bytes(Picture).WithoutLength()),
            DownloadAsCreative, AssetsRequestStatusCode.BadWebRequest, $"brought more than the {LargestBytes} bytes allowed",
            NothingCached),
        new("a byte at a time past the deadline",
            trial => trial.Server.On("/slow.png", Reply.Bytes(Picture[..50]).Dripping(TimeSpan.FromSeconds(0.2))),
            Download, Status.Timeout, $"took longer than the {DeadlineSeconds} seconds allowed", NothingCached),
        new("redirect to ws on a foreign port", trial => trial.RedirectTo("ws"),
            Download, Status.BadWebRequest, "A redirect to ws://", NothingCached),
        new("redirect to ftp", trial => trial.RedirectTo("ftp"),
            Download, Status.BadWebRequest, "A redirect to ftp://", NothingCached),
        new("redirect to gopher", trial => trial.RedirectTo("gopher"),
            Download, Status.BadWebRequest, "A redirect to gopher://", NothingCached),
        new("redirect to smb", trial => trial.RedirectTo("smb"),
            Download, Status.BadWebRequest, "A redirect to smb://", NothingCached),
        new("six redirects", trial => trial.Redirects(6), Download, Status.BadWebRequest, "More than 5 redirects", NothingCached),
        new("redirect after a hop to a file path", trial => trial.RedirectAfterAHop("file:/etc/passwd"),
            Download, Status.BadWebRequest, Unreadable("file:/etc/passwd"), NothingCached),
        new("redirect to an unclosed bracket", trial => trial.Server.On("/away", Reply.Redirect("http://[")),
            Download, Status.BadWebRequest, Unreadable("http://["), NothingCached),
        new("redirect to a host with a space", trial => trial.Server.On("/away", Reply.Redirect("http://exa mple/")),
            Download, Status.BadWebRequest, Unreadable("http://exa mple/"), NothingCached),
        new("file address", _ => "file:///etc/hostname",
            Download, Status.BadWebRequest, "'file:///etc/hostname' is not an http or https address", NothingCached),
        new("javascript address", _ => "javascript:alert(1)",
            Download, Status.BadWebRequest, "'javascript:alert(1)' is not an http or https address", NothingCached),
        new("remote values without a length past their megabyte",
            trial => trial.Server.On("/values.json", Reply.Bytes(new byte[(1 << 20) + 1]).WithoutLength()),
            FetchRemoteValues, null, "than the configured maximum buffer size"),
        new("remote values redirected to ws", trial => trial.RedirectTo("ws"),
            FetchRemoteValues, null, "A redirect to ws://"),
        new("remote values redirected after a hop to a file path", trial => trial.RedirectAfterAHop("file:/etc/passwd"),
            FetchRemoteValues, null, Unreadable("file:/etc/passwd")),
        new("cross-promotion query redirected to ws", trial => trial.RedirectTo("ws"),
            QueryCrossPromotion, null, "A redirect to ws://"),
        new("cross-promotion query redirected after a hop to a file path",
            trial => trial.RedirectAfterAHop("file:/etc/passwd"), QueryCrossPromotion, null, Unreadable("file:/etc/passwd")),
        new("cross-promotion query redirected to an unclosed bracket",
            trial => trial.Server.On("/away", Reply.Redirect("http://[")), QueryCrossPromotion, null, Unreadable("http://[")),
        new("tracking link redirected to ws", trial => trial.RedirectTo("ws"),
            RequestTrackingLink, null, "A redirect to ws://"),
        new("tracking link redirected after a hop to a file path", trial => trial.RedirectAfterAHop("file:/etc/passwd"),
            RequestTrackingLink, null, Unreadable("file:/etc/passwd")),
        new("SDK endpoint redirected to ws", trial => trial.RedirectTo("ws"), ProbeAsSdk, null, "A redirect to ws://"),
        new("SDK endpoint redirected after a hop to a file path", trial => trial.RedirectAfterAHop("file:/etc/passwd"),
            ProbeAsSdk, null, Unreadable("file:/etc/passwd")),
        new("remote configuration names a shipped copy above the shipped files",
            trial => trial.Server.On("/a.png", Reply.Empty(404)),
            (trial, address) => LoadConfigured(trial, address, shippedPath: "../secret.png"),
            AssetsRequestStatusCode.BadWebRequest,
            "The path '../secret.png' leads out of its folder (StreamingAssets) and is treated as absent", NothingConfigured),
        new("remote configuration names a shipped copy by an absolute path", trial => trial.Server.On("/a.png", Reply.Empty(404)),
            (trial, address) => LoadConfigured(trial, address, shippedPath: "{data}/secret.png"),
            AssetsRequestStatusCode.BadWebRequest, "leads out of its folder (StreamingAssets)", NothingConfigured),
        new("destination above the cache", trial => trial.Server.On("/a.png", Reply.Bytes(Picture[..100])),
            (trial, address) => Download(trial, address, "../escaped.png", TargetDirectory.Cache), Status.FileSaveFailed,
            "The path '../escaped.png' leads out of its folder (Cache)", "escaped.png"),
        new("click link redirected to a store link outside the store's pages",
            trial => trial.Server.On("/link", Reply.Redirect("market://../../../x")),
            FailedClick, null, "market://../x is not opened: a store link must be market://details?id= and a package name"),
        new("click link redirected to a web store page whose id is no package",
            trial => trial.Server.On("/link", Reply.Redirect("https://play.google.com/store/apps/details?id=../../x")),
            FailedClick, null, "market://details?id=../../x is not opened"),
        new("click whose web page the browser cannot show", trial => trial.Server.On("/link", Reply.Empty(200)),
            (trial, address) => FailedClick(trial, address, webUrl: $"https://{Unshowable}/game"), null,
            $"https://{Unshowable}/game could not be opened"),
    ];

    /// <summary>The game's own bookkeeping, which it may write at any time.</summary>
    private static readonly string[] OwnFiles =
        ["crumple.log", "crumple.lock", "preferences.json", "preferences.previous.json", "preferences.tmp"];

    /// <summary>What must stay empty after a refused download: the partial file and the destination alike.</summary>
    private static string[] NothingCached => ["Temp/*"];

    private static string[] NothingConfigured => [AssetsUtility.ResourcesArea + "/*"];

    public static TheoryData<string> Names => [.. Scenarios.Select(scenario => scenario.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hostile_answer_is_refused_with_its_status_and_reason(string name)
    {
        var scenario = Scenarios.Single(scenario => scenario.Name == name);
        using var trial = new Trial();
        var status = scenario.Ask(trial, scenario.Serve(trial));

        Assert.Equal(scenario.Status, status);
        Assert.Equal(0, trial.Foreign.Connections);
        Assert.Empty(trial.Shown);
        Assert.Contains(trial.Game.Log.Lines, line => line.Contains(scenario.LogLine));
        var partial = trial.FilesLike("*" + FileDownloadRequest.PartialEnding);
        Assert.Empty(scenario.Absent.SelectMany(trial.FilesLike).Concat(partial));
        Assert.Empty(trial.WrittenOutsideTheCache());
    }

    /// <summary>What the log says of a redirect whose location is no address at all.</summary>
    private static string Unreadable(string location) =>
        $"A redirect to '{location}' is refused: it cannot be read as an address";

    private static int? Download(Trial trial, string address) =>
        Download(trial, address, "Temp/hostile.png", TargetDirectory.PersistentDataPath);

    private static int Download(Trial trial, string address, string destination, TargetDirectory root)
    {
        var game = trial.Launch();
        var download = new FileDownloadRequest(address, destination, root, timeout: 5_000) { OverwriteIfExists = true };
        download.StartDownload();
        game.WaitFor(() => download.Completed);
        return download.StatusCode;
    }

    /// <summary>As cross-promotion fetches a creative's picture into the cache.</summary>
    private static int? DownloadAsCreative(Trial trial, string address)
    {
        var game = trial.Launch();
        IAssetFileDownloadRequest? failure = null;
        Core.Assets!.DownloadTemporaryResource(address, 1, null, _ => Assert.Fail("It was stored."), ended => failure = ended);
        game.WaitFor(() => failure is not null);
        return failure!.StatusCode;
    }

    private static int? FetchRemoteValues(Trial trial, string address)
    {
        var game = trial.Launch(settings => settings with { RemoteValuesAddress = address });
        game.Log.AllowError("Downloading Firebase Remote Config failed.");
        game.WaitFor(() =>
            game.Log.Warnings.Any(line => line.StartsWith("Remote values could not be read", StringComparison.Ordinal)));
        return null;
    }

    private static int? QueryCrossPromotion(Trial trial, string address) =>
        trial.Await(() => ServerQuery.PostAsync(new Uri(address), new { }));

    private static int? RequestTrackingLink(Trial trial, string address) =>
        trial.Await(() => TrackingLinks.RequestAsync(address, followRedirects: true));

    private static int? ProbeAsSdk(Trial trial, string address) => trial.Await(() => SdkEndpoint.ProbeAsync(new Uri(address)));

    /// <summary>
    /// Has the remote configuration name a picture that ships at this path and is otherwise at the address, and loads it.
    /// </summary>
    /// <param name="shippedPath">Relative to the shipped files; "{data}" stands for the data folder.</param>
    private static int LoadConfigured(Trial trial, string address, string shippedPath)
    {
        var game = trial.LaunchPatched(() =>
        {
            var variant = new
            {
                streamingAssetsPath = shippedPath.Replace("{data}", Application.DataFolder, StringComparison.Ordinal),
                serverRelativePath = new Uri(address).AbsolutePath,
            };
            var picture = new { identifier = "picture", defaultVariant = variant };
            return new { CoreAssets = new { serverConfig = new { url = trial.Server.Address }, resources = new[] { picture } } };
        });
        game.Log.AllowError("Asset request finished with an error");
        var request = Core.Assets!.LoadTexture("picture");
        game.WaitFor(() => request.IsDone);
        return request.StatusCode;
    }

    /// <summary>
    /// Clicks an ad of no package, whose one click link is the address. A click that opened nothing must not count as handled.
    /// </summary>
    private static int? FailedClick(Trial trial, string address) => FailedClick(trial, address, webUrl: null);

    private static int? FailedClick(Trial trial, string address, string? webUrl)
    {
        var game = trial.Launch();
        var click = new ClickTargetUsingV3Waterfall().ExecuteClick(
            AdUnit.Banner, new() { bundleId = "", utmSource = "", webUrl = webUrl, clickTrackingUrls = [address] });
        game.WaitFor(() => click.IsCompleted);
        Assert.False(click.Result, "The click was counted as handled.");
        return null;
    }

    /// <param name="Serve">Scripts the server, and gives the address that the game is handed.</param>
    /// <param name="Ask">Launches the game and has it use the address; gives the status it ends with, where it has one.</param>
    /// <param name="LogLine">A fragment of the line that tells why.</param>
    /// <param name="Absent">
    /// Files that must not exist afterwards, relative to the data folder; the name may hold wildcards.
    /// </param>
    private sealed record Scenario(
        string Name,
        Func<Trial, string> Serve,
        Func<Trial, string, int?> Ask,
        int? Status,
        string LogLine,
        params string[] Absent);

    /// <summary>
    /// The hostile server, a foreign port that nothing may reach, a browser that notes what it shows, and the game once a row
    /// has launched it. A picture lies beside the shipped files, where no configured path may reach it.
    /// </summary>
    private sealed class Trial : IBrowser, IDisposable
    {
        private Dictionary<string, DateTime> before = [];
        private TestGame? game;

        public LoopbackServer Server { get; } = new();

        /// <summary>Stands for a service of another protocol, such as a file server on port 21.</summary>
        public LoopbackServer Foreign { get; } = new();

        /// <summary>Another web server, on a port of its own, through which a redirect may pass.</summary>
        public LoopbackServer Relay { get; } = new();

        public TestGame Game => game ?? throw new InvalidOperationException("The row has not launched the game.");

        public List<string> Shown { get; } = [];

        public TestGame Launch(Func<DesktopSettings, DesktopSettings>? adjust = null, Func<object>? remoteValues = null)
        {
            var settings = new DesktopSettings
            {
                LargestDownloadBytes = LargestBytes,
                DownloadDeadlineSeconds = DeadlineSeconds,
                WebStoreAddress = WebStore,
            };
            game = TestGame.Returning(provide: () =>
            {
                Platform.Provide(adjust?.Invoke(settings) ?? settings);
                Platform.Provide<IBrowser>(this);
                if (remoteValues is not null)
                {
                    Remote.Serve(remoteValues());
                }
            });
            Game.Log.AllowError("Could not download asset");
            var shipped = Path.Combine(Game.DataFolder, "StreamingAssets");
            Directory.CreateDirectory(shipped);
            File.WriteAllBytes(Path.Combine(Game.DataFolder, "secret.png"), new Texture(3, 2).EncodePng());
            RuntimePaths.StreamingAssetsPath = shipped;
            before = Files();
            return Game;
        }

        /// <summary>
        /// Launches with remote values that carry a configuration patch, made once the data folder is known, and then again, so
        /// that the patch holds from the start.
        /// </summary>
        public TestGame LaunchPatched(Func<object> patch)
        {
            var patched = Launch(remoteValues: () =>
                new Dictionary<string, string> { ["CORE_CONFIG_DIFF"] = JsonSerializer.Serialize(patch()) });
            patched.WaitFor(() => Core.Config.GetDeserializedPropertyTree<AssetsConfigNode>("CoreAssets").resources.Count > 0);
            patched.Restart();
            patched.Run(seconds: 1);
            RuntimePaths.StreamingAssetsPath = Path.Combine(Game.DataFolder, "StreamingAssets");
            before = Files();
            return patched;
        }

        public string RedirectTo(string scheme) => Server.On("/away", Reply.Redirect($"{scheme}://127.0.0.1:{Foreign.Port}/x"));

        /// <summary>A redirect to the relay, which redirects again to the location.</summary>
        public string RedirectAfterAHop(string location)
        {
            Relay.On("/away", Reply.Redirect(location));
            return Server.On("/hop", Reply.Redirect(Relay.UrlOf("/away")));
        }

        /// <summary>A chain of redirects that ends in a picture.</summary>
        public string Redirects(int count)
        {
            Server.On($"/hop{count}", Reply.Bytes(Picture[..100]));
            for (var hop = 0; hop < count; hop++)
            {
                Server.On($"/hop{hop}", Reply.Redirect(Server.UrlOf($"/hop{hop + 1}")));
            }

            return Server.UrlOf("/hop0");
        }

        /// <summary>
        /// Launches the game, then starts the request, and waits for it to end, either way. Started only once the launch is
        /// over, the request cannot be mixed up with what the game does as it starts.
        /// </summary>
        public int? Await(Func<Task> request)
        {
            Launch();
            var sending = request();
            Game.WaitFor(() => sending.IsCompleted);
            return null;
        }

        public IEnumerable<string> FilesLike(string pattern)
        {
            var path = Path.GetFullPath(Path.Combine(Game.DataFolder, pattern));
            var folder = Path.GetDirectoryName(path)!;
            return Directory.Exists(folder)
                ? Directory.EnumerateFiles(folder, Path.GetFileName(path), SearchOption.AllDirectories)
                : [];
        }

        /// <summary>Files that the row has made or changed in the data folder, outside the cache and the game's own.</summary>
        public IEnumerable<string> WrittenOutsideTheCache() => Files()
            .Where(file => !file.Key.StartsWith(AssetsUtility.TemporaryArea + "/", StringComparison.Ordinal))
            .Where(file => !file.Key.StartsWith(AssetsUtility.ResourcesArea + "/", StringComparison.Ordinal))
            .Where(file => !OwnFiles.Contains(file.Key) && before.GetValueOrDefault(file.Key) != file.Value)
            .Select(file => file.Key);

        public bool Show(Uri page)
        {
            if (page.Host == Unshowable)
            {
                EngineLog.Warning($"{page} could not be opened: the browser cannot show it.");
                return false;
            }

            Shown.Add(page.AbsoluteUri);
            return true;
        }

        public void Dispose()
        {
            using (Server)
            using (Relay)
            using (Foreign)
            {
                game?.Dispose();
            }
        }

        private Dictionary<string, DateTime> Files() => Directory
            .EnumerateFiles(Game.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(Game.DataFolder, file).Replace('\\', '/'), File.GetLastWriteTimeUtc);
    }
}
