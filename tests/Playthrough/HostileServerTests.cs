using Crumple.Sdk;
using Crumple.StandIns;
using Vessant;
using Vessant.Assets;
using Vessant.CrossPromo;
using Vessant.Utility;
using Status = Vessant.Utility.FileDownloaderStatusCode;

namespace Crumple.Playthrough.Tests;

/// <summary>
/// The whole game against a loopback server that means harm. Each scenario is one row: what the server answers, what the
/// game is asked to do with it, and how the game must refuse.
/// </summary>
public sealed class HostileServerTests
{
    /// <summary>Small, so that no row has to send much or wait long to pass them.</summary>
    private const int LargestBytes = 64 << 10;

    private const float DeadlineSeconds = 2;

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
        new("redirect to ftp", trial => trial.RedirectTo("ftp"), Download, Status.BadWebRequest, "A redirect to ftp://", NothingCached),
        new("redirect to gopher", trial => trial.RedirectTo("gopher"),
            Download, Status.BadWebRequest, "A redirect to gopher://", NothingCached),
        new("redirect to smb", trial => trial.RedirectTo("smb"), Download, Status.BadWebRequest, "A redirect to smb://", NothingCached),
        new("six redirects", trial => trial.Redirects(6), Download, Status.BadWebRequest, "More than 5 redirects", NothingCached),
        new("file address", _ => "file:///etc/hostname",
            Download, Status.BadWebRequest, "'file:///etc/hostname' is not an http or https address", NothingCached),
        new("javascript address", _ => "javascript:alert(1)",
            Download, Status.BadWebRequest, "'javascript:alert(1)' is not an http or https address", NothingCached),
        new("remote values without a length past their megabyte",
            trial => trial.Server.On("/values.json", Reply.Bytes(new byte[(1 << 20) + 1]).WithoutLength()),
            FetchRemoteValues, null, "than the configured maximum buffer size"),
        new("remote values redirected to ws", trial => trial.RedirectTo("ws"),
            FetchRemoteValues, null, "A redirect to ws://"),
        new("cross-promotion query redirected to ws", trial => trial.RedirectTo("ws"),
            QueryCrossPromotion, null, "A redirect to ws://"),
        new("tracking link redirected to ws", trial => trial.RedirectTo("ws"),
            RequestTrackingLink, null, "A redirect to ws://"),
        new("SDK endpoint redirected to ws", trial => trial.RedirectTo("ws"), ProbeAsSdk, null, "A redirect to ws://"),
    ];

    /// <summary>The game's own bookkeeping, which it may write at any time.</summary>
    private static readonly string[] OwnFiles =
        ["crumple.log", "crumple.lock", "preferences.json", "preferences.previous.json", "preferences.tmp"];

    /// <summary>What must stay empty after a refused download: the partial file and the destination alike.</summary>
    private static string[] NothingCached => ["Temp/*"];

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
        Assert.Contains(trial.Game.Log.Lines, line => line.Contains(scenario.LogLine));
        Assert.Empty(scenario.Absent.SelectMany(trial.FilesLike).Concat(trial.FilesLike("*" + FileDownloadRequest.PartialEnding)));
        Assert.Empty(trial.WrittenOutsideTheCache());
    }

    private static int? Download(Trial trial, string address)
    {
        var game = trial.Launch();
        var download = new FileDownloadRequest(address, "Temp/hostile.png", TargetDirectory.PersistentDataPath, timeout: 5_000)
        {
            OverwriteIfExists = true,
        };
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
        game.WaitFor(() => game.Log.Warnings.Any(line => line.StartsWith("Remote values could not be read", StringComparison.Ordinal)));
        return null;
    }

    private static int? QueryCrossPromotion(Trial trial, string address) =>
        trial.Await(ServerQuery.PostAsync(new Uri(address), new { }));

    private static int? RequestTrackingLink(Trial trial, string address) =>
        trial.Await(TrackingLinks.RequestAsync(address, followRedirects: true));

    private static int? ProbeAsSdk(Trial trial, string address) => trial.Await(SdkEndpoint.ProbeAsync(new Uri(address)));

    /// <param name="Serve">Scripts the server, and gives the address that the game is handed.</param>
    /// <param name="Ask">Launches the game and has it use the address; gives the status it ends with, where it has one.</param>
    /// <param name="LogLine">A fragment of the line that tells why.</param>
    /// <param name="Absent">Files that must not exist afterwards, relative to the data folder; the name may hold wildcards.</param>
    private sealed record Scenario(
        string Name,
        Func<Trial, string> Serve,
        Func<Trial, string, int?> Ask,
        int? Status,
        string LogLine,
        params string[] Absent);

    /// <summary>The hostile server, a foreign port that nothing may reach, and the game once a row has launched it.</summary>
    private sealed class Trial : IDisposable
    {
        private Dictionary<string, DateTime> before = [];
        private TestGame? game;

        public LoopbackServer Server { get; } = new();

        /// <summary>Stands for a service of another protocol, such as a file server on port 21.</summary>
        public LoopbackServer Foreign { get; } = new();

        public TestGame Game => game ?? throw new InvalidOperationException("The row has not launched the game.");

        public TestGame Launch(Func<DesktopSettings, DesktopSettings>? adjust = null)
        {
            var settings = new DesktopSettings { LargestDownloadBytes = LargestBytes, DownloadDeadlineSeconds = DeadlineSeconds };
            game = TestGame.Returning(provide: () => Platform.Provide(adjust?.Invoke(settings) ?? settings));
            Game.Log.AllowError("Could not download asset");
            before = Files();
            return Game;
        }

        public string RedirectTo(string scheme) => Server.On("/away", Reply.Redirect($"{scheme}://127.0.0.1:{Foreign.Port}/x"));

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

        /// <summary>Launches the game, and waits for the request to end, either way.</summary>
        public int? Await(Task request)
        {
            Launch();
            Game.WaitFor(() => request.IsCompleted);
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
            .Where(file => !file.Key.StartsWith("Temp/", StringComparison.Ordinal) && !OwnFiles.Contains(file.Key))
            .Where(file => before.GetValueOrDefault(file.Key) != file.Value)
            .Select(file => file.Key);

        public void Dispose()
        {
            using (Server)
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
