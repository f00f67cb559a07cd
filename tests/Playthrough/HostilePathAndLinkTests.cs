using Crumple.Engine.Rendering;
using Crumple.StandIns;
using Crumple.StandIns.Addresses;
using Vessant;
using Vessant.Assets;
using Vessant.CrossPromo;
using Vessant.Utility;

namespace Crumple.Playthrough.Tests;

/// <summary>
/// Paths and store links that come from configuration or from a server, against a loopback server: each is refused, with its
/// status and a warning, and nothing is read or written outside its folder.
/// </summary>
public sealed class HostilePathAndLinkTests : IDisposable, IBrowser
{
    private const string WebStore = "https://store.example/apps";
    private const string Secret = "secret.png";
    private const int Timeout = 5_000;

    private static readonly Dictionary<string, Scenario> Scenarios = new Scenario[]
    {
        new(
            "A shipped copy above the shipped files is not read",
            Reply.Empty(404),
            trial => trial.LoadShippedCopy("../" + Secret),
            AssetsRequestStatusCode.BadWebRequest,
            "'../secret.png' leads out of its folder",
            Absent: ["AssetBundles/picture.png"]),
        new(
            "A shipped copy by an absolute path is not read",
            Reply.Empty(404),
            trial => trial.LoadShippedCopy(trial.SecretPath),
            AssetsRequestStatusCode.BadWebRequest,
            "leads out of its folder",
            Absent: ["AssetBundles/picture.png"]),
        new(
            "A shipped copy that leaves and comes back is still found",
            Reply.Empty(404),
            trial => trial.LoadShippedCopy("../StreamingAssets/logo.png"),
            AssetsRequestStatusCode.Success,
            "from streaming assets"),
        new(
            "A download is not saved above its folder",
            Trial.Picture,
            trial => trial.Download("../escaped.png"),
            FileDownloaderStatusCode.FileSaveFailed,
            "'../escaped.png' leads out of its folder",
            Absent: ["escaped.png"]),
        new(
            "A redirect to a store link outside the store's page is not opened",
            Reply.Redirect("market://../../../x"),
            trial => trial.Click(),
            false,
            "market://../x is not opened: a store link must be"),
        new(
            "A store page whose id is no package name is not opened",
            Reply.Redirect("https://play.google.com/store/apps/details?id=../../x"),
            trial => trial.Click(),
            false,
            "market://details?id=../../x is not opened"),
        new(
            "A store link of the web store's own kind is opened on the web store",
            Reply.Redirect("market://details?id=com.example.game_2&utm_source=x"),
            trial => trial.Click(),
            true,
            "[CP] found redirect",
            Shown: WebStore + "/details?id=com.example.game_2&utm_source=x"),
        new(
            "A web page that the browser cannot show fails the click",
            Reply.Empty(200),
            trial => trial.Click(webUrl: "https://refused.example/game"),
            false,
            "https://refused.example/game could not be opened"),
    }.ToDictionary(scenario => scenario.Name);

    private readonly TestEngine engine = new();
    private readonly LoopbackServer server = new();
    private readonly List<string> shown = [];

    public static TheoryData<string> Names => [.. Scenarios.Keys];

    public void Dispose()
    {
        using (server)
        {
            engine.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Outside_input_is_refused_with_its_status_and_a_warning(string name)
    {
        var scenario = Scenarios[name];
        engine.Log.AllowError("Asset request finished with an error");
        Platform.Provide(new DesktopSettings { WebStoreAddress = WebStore });
        Platform.Provide<IBrowser>(this);
        Platform.Provide<IAddressOpener>(new AddressOpener());

        var trial = new Trial(engine, server, scenario.Answer);
        var before = FilesInDataFolder();

        Assert.Equal(scenario.Status, scenario.Ask(trial));
        Assert.Contains(engine.Log.Lines, line => line.Contains(scenario.Logged, StringComparison.Ordinal));
        Assert.Equal(scenario.Shown is null ? [] : [scenario.Shown], shown);
        Assert.All(scenario.Absent, path => Assert.False(File.Exists(Path.Combine(engine.DataFolder, path)), path));
        Assert.All(
            FilesInDataFolder().Except(before),
            path => Assert.True(path.StartsWith(AssetsUtility.ResourcesArea + '/', StringComparison.Ordinal), path));
    }

    bool IBrowser.Show(Uri page)
    {
        if (page.Host == "refused.example")
        {
            EngineLog.Warning($"{page} could not be opened: the browser refused it.");
            return false;
        }

        shown.Add(page.AbsoluteUri);
        return true;
    }

    private string[] FilesInDataFolder() =>
    [
        .. Directory.GetFiles(engine.DataFolder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(engine.DataFolder, file).Replace('\\', '/')),
    ];

    /// <param name="Answer">What the loopback server answers on every path.</param>
    /// <param name="Ask">What the program is asked to do; it gives the status that the program reports.</param>
    /// <param name="Logged">A fragment of the line that says why.</param>
    /// <param name="Shown">The one page that the browser is to show, if any.</param>
    /// <param name="Absent">Files, relative to the data folder, that must not exist afterwards.</param>
    private sealed record Scenario(
        string Name,
        Reply Answer,
        Func<Trial, object> Ask,
        object Status,
        string Logged,
        string? Shown = null,
        params string[] Absent);

    /// <summary>A data folder with a secret beside the shipped files, and a server that answers every path alike.</summary>
    private sealed class Trial
    {
        private readonly TestEngine engine;
        private readonly LoopbackServer server;

        public Trial(TestEngine engine, LoopbackServer server, Reply answer)
        {
            (this.engine, this.server) = (engine, server);
            SecretPath = Path.Combine(engine.DataFolder, Secret);
            ShippedFolder = Path.Combine(engine.DataFolder, "StreamingAssets");
            Directory.CreateDirectory(ShippedFolder);
            File.WriteAllBytes(SecretPath, Picture.Body);
            File.WriteAllBytes(Path.Combine(ShippedFolder, "logo.png"), Picture.Body);
            foreach (var path in new[] { "/picture.png", "/link" })
            {
                server.On(path, answer);
            }
        }

        public static Reply Picture => Reply.Bytes(new Texture(3, 2).EncodePng(), "image/png");

        public string SecretPath { get; }

        public string ShippedFolder { get; }

        /// <summary>Loads a configured picture that ships at this path, and is otherwise on the server.</summary>
        public int LoadShippedCopy(string path)
        {
            Start($$$"""
                {"identifier": "picture", "defaultVariant": {"streamingAssetsPath": {{{Json.SerializeToString(path)}}},
                "serverRelativePath": "/picture.png"}}
                """);
            var request = Core.Assets!.LoadTexture("picture");
            engine.WaitFor(() => request.IsDone);
            return request.StatusCode;
        }

        public int Download(string destination)
        {
            Start();
            var download = new FileDownloadRequest(server.UrlOf("/picture.png"), destination, TargetDirectory.Cache, Timeout);
            download.StartDownload();
            engine.WaitFor(() => download.Completed);
            return download.StatusCode;
        }

        /// <summary>Clicks an ad of no package whose one click link is the server's.</summary>
        public bool Click(string? webUrl = null)
        {
            Start();
            var click = new ClickTargetUsingV3Waterfall().ExecuteClick(
                AdUnit.Banner,
                new() { bundleId = "", utmSource = "", webUrl = webUrl, clickTrackingUrls = [server.UrlOf("/link")] });
            engine.WaitFor(() => click.IsCompleted);
            return click.Result;
        }

        private void Start(string resources = "")
        {
            TestFramework.Start(
                $$$"""
                {"CoreAssets": {"timeout": {{{Timeout}}}, "serverConfig": {"url": "{{{server.Address}}}"},
                "resources": [{{{resources}}}]}}
                """,
                typeof(AssetsService).Assembly);
            RuntimePaths.StreamingAssetsPath = ShippedFolder;
        }
    }
}
