using System.Text.Json;
using Crumple.Engine.Rendering;
using Crumple.StandIns;
using Crumple.StandIns.Addresses;
using Vessant;
using Vessant.Assets;
using Vessant.CrossPromo;
using Vessant.Utility;

namespace Crumple.Playthrough.Tests;

/// <summary>
/// The whole game against paths and store links from a remote configuration or a loopback server. Each scenario is one row:
/// what the server answers, what the game is asked to do with it, and how it must refuse: with its status and a warning, and
/// without reading or writing anything outside the folder that the path belongs to.
/// </summary>
public sealed class HostilePathAndLinkTests
{
    private const string WebStore = "https://store.example/apps";
    private const string Refusing = "refused.example";

    private static readonly Scenario[] Scenarios =
    [
        new("remote configuration names a shipped copy above the shipped files", ServePicture(404),
            (trial, address) => trial.LoadConfigured(address, "../secret.png"),
            AssetsRequestStatusCode.BadWebRequest, "leads out of its folder (StreamingAssets) and is treated as absent",
            Absent: "AssetBundles/*"),
        new("remote configuration names a shipped copy by an absolute path", ServePicture(404),
            (trial, address) => trial.LoadConfigured(address, "{data}/secret.png"),
            AssetsRequestStatusCode.BadWebRequest, "leads out of its folder (StreamingAssets)", Absent: "AssetBundles/*"),
        new("a shipped copy that leaves its folder and comes back is still found", ServePicture(404),
            (trial, address) => trial.LoadConfigured(address, "../StreamingAssets/logo.png"),
            AssetsRequestStatusCode.Success, LogLine: null),
        new("a download whose destination leads out of the cache", ServePicture(200),
            (trial, address) => trial.Download(address, "../escaped.png"),
            FileDownloaderStatusCode.FileSaveFailed, "The path '../escaped.png' leads out of its folder (Cache)",
            Absent: "escaped.png"),
        new("a click link redirected to a store link outside the store's pages", ServeLink("market://../../../x"),
            (trial, address) => trial.Click(address), false, "market://../x is not opened: a store link must be"),
        new("a click link redirected to a web store page whose id is no package", ServeLink(
                "https://play.google.com/store/apps/details?id=../../x"),
            (trial, address) => trial.Click(address), false, "market://details?id=../../x is not opened"),
        new("a click link redirected to a store link of the right kind", ServeLink("market://details?id=com.example.a_2&r=x"),
            (trial, address) => trial.Click(address), true, LogLine: null, Shown: WebStore + "/details?id=com.example.a_2&r=x"),
        new("a click whose web page the browser cannot show", ServeLink(null),
            (trial, address) => trial.Click(address, webUrl: $"https://{Refusing}/game"), false,
            $"https://{Refusing}/game could not be opened"),
    ];

    /// <summary>The game's own bookkeeping, which it may write at any time.</summary>
    private static readonly string[] OwnFiles =
        ["crumple.log", "crumple.lock", "preferences.json", "preferences.previous.json", "preferences.tmp"];

    public static TheoryData<string> Names => [.. Scenarios.Select(scenario => scenario.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hostile_path_or_link_is_refused_with_its_status_and_reason(string name)
    {
        var scenario = Scenarios.Single(scenario => scenario.Name == name);
        using var trial = new Trial();
        var status = scenario.Ask(trial, scenario.Serve(trial));

        Assert.Equal(scenario.Status, status);
        if (scenario.LogLine is { } reason)
        {
            Assert.Contains(trial.Game.Log.Lines, line => line.Contains(reason, StringComparison.Ordinal));
        }

        Assert.Equal(scenario.Shown is null ? [] : [scenario.Shown], trial.Shown);
        Assert.Empty(scenario.Absent.Append("*" + FileDownloadRequest.PartialEnding).SelectMany(trial.FilesLike));
        Assert.Empty(trial.WrittenOutsideTheCache());
    }

    private static Func<Trial, string> ServePicture(int status) => trial => trial.Server.On(
        "/picture.png", status == 200 ? Reply.Bytes(Trial.Picture, "image/png") : Reply.Empty(status));

    /// <param name="location">Where the link redirects to; with none it answers 200.</param>
    private static Func<Trial, string> ServeLink(string? location) =>
        trial => trial.Server.On("/link", location is null ? Reply.Empty(200) : Reply.Redirect(location));

    /// <param name="Serve">Scripts the server, and gives the address that the game is handed.</param>
    /// <param name="Ask">Launches the game and has it use the address; gives the status or answer it ends with.</param>
    /// <param name="LogLine">A fragment of the line that tells why; none for a row that is not to be refused.</param>
    /// <param name="Shown">The one page that the browser is to show, if any.</param>
    /// <param name="Absent">Files that must not exist afterwards, relative to the data folder; names may hold wildcards.</param>
    private sealed record Scenario(
        string Name,
        Func<Trial, string> Serve,
        Func<Trial, string, object> Ask,
        object Status,
        string? LogLine,
        string? Shown = null,
        params string[] Absent);

    /// <summary>
    /// The hostile server, a browser that notes what it shows, and the game once a row has launched it. A picture lies beside
    /// the shipped files, where no configured path may reach it.
    /// </summary>
    private sealed class Trial : IBrowser, IDisposable
    {
        private Dictionary<string, DateTime> before = [];
        private TestGame? game;

        public static byte[] Picture { get; } = new Texture(3, 2).EncodePng();

        public LoopbackServer Server { get; } = new();

        public List<string> Shown { get; } = [];

        public TestGame Game => game ?? throw new InvalidOperationException("The row has not launched the game.");

        /// <param name="remoteValues">
        /// Makes the remote values once the data folder is known. The game then starts again, so that they hold from its start.
        /// </param>
        public TestGame Launch(Func<object>? remoteValues = null)
        {
            game = TestGame.Returning(provide: () =>
            {
                Platform.Provide(new DesktopSettings { WebStoreAddress = WebStore });
                Platform.Provide<IBrowser>(this);
                if (remoteValues is not null)
                {
                    Remote.Serve(remoteValues());
                }
            });
            if (remoteValues is not null)
            {
                Game.WaitFor(() => Core.Config.GetDeserializedPropertyTree<AssetsConfigNode>("CoreAssets").resources.Count > 0);
                Game.Restart();
                Game.Run(seconds: 1);
            }

            var shipped = Path.Combine(Game.DataFolder, "StreamingAssets");
            Directory.CreateDirectory(shipped);
            File.WriteAllBytes(Path.Combine(shipped, "logo.png"), Picture);
            File.WriteAllBytes(Path.Combine(Game.DataFolder, "secret.png"), Picture);
            RuntimePaths.StreamingAssetsPath = shipped;
            before = Files();
            return Game;
        }

        /// <summary>
        /// Has the remote configuration name a picture that ships at this path and is otherwise at the address, and loads it.
        /// </summary>
        /// <param name="shippedPath">Relative to the shipped files; "{data}" stands for the data folder.</param>
        public int LoadConfigured(string address, string shippedPath)
        {
            Launch(() =>
            {
                var variant = new
                {
                    streamingAssetsPath = shippedPath.Replace("{data}", Application.DataFolder, StringComparison.Ordinal),
                    serverRelativePath = new Uri(address).AbsolutePath,
                };
                var picture = new { identifier = "picture", defaultVariant = variant };
                var assets = new { serverConfig = new { url = Server.Address }, resources = new[] { picture } };
                var patch = JsonSerializer.Serialize(new { CoreAssets = assets });
                return new Dictionary<string, string> { ["CORE_CONFIG_DIFF"] = patch };
            });
            Game.Log.AllowError("Asset request finished with an error");
            var request = Core.Assets!.LoadTexture("picture");
            Game.WaitFor(() => request.IsDone);
            return request.StatusCode;
        }

        public int Download(string address, string destination)
        {
            Launch();
            var download = new FileDownloadRequest(address, destination, TargetDirectory.Cache, timeout: 5_000);
            download.StartDownload();
            Game.WaitFor(() => download.Completed);
            return download.StatusCode;
        }

        /// <summary>Clicks an ad of no package, whose one click link is the address.</summary>
        public bool Click(string address, string? webUrl = null)
        {
            Launch();
            var click = new ClickTargetUsingV3Waterfall().ExecuteClick(
                AdUnit.Banner, new() { bundleId = "", utmSource = "", webUrl = webUrl, clickTrackingUrls = [address] });
            Game.WaitFor(() => click.IsCompleted);
            return click.Result;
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
            .Where(file => !file.Key.StartsWith(AssetsUtility.ResourcesArea + "/", StringComparison.Ordinal))
            .Where(file => !file.Key.StartsWith(AssetsUtility.TemporaryArea + "/", StringComparison.Ordinal))
            .Where(file => !OwnFiles.Contains(file.Key) && before.GetValueOrDefault(file.Key) != file.Value)
            .Select(file => file.Key);

        public bool Show(Uri page)
        {
            if (page.Host == Refusing)
            {
                EngineLog.Warning($"{page} could not be opened: the browser refused it.");
                return false;
            }

            Shown.Add(page.AbsoluteUri);
            return true;
        }

        public void Dispose()
        {
            using (Server)
            {
                game?.Dispose();
            }
        }

        private Dictionary<string, DateTime> Files() => Directory
            .EnumerateFiles(Game.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(Game.DataFolder, file).Replace('\\', '/'), File.GetLastWriteTimeUtc);
    }
}
