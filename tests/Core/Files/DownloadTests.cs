/*
 * Downloads from a loopback server into a temporary folder whose destination already holds "old",
 * so a replaced file can be told from an untouched one. Start registers the reply, records the
 * three events in one list and begins the download. The tests then wait by running the engine
 * until an outcome and "executed" have arrived, and compare the list, the status and the disk.
 */
using Vessant.Utility;

namespace Vessant.Tests;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// The cast keeps the low eight bits, so the content repeats every 256 bytes: index 255 gives
    /// 255 and index 256 gives 0.
    /// </summary>
    private static readonly Reply Picture = Reply.Bytes(
        [.. Enumerable.Range(0, 200_000).Select(index => (byte)index)], "image/png");

    private readonly TestEngine engine = new();
    private readonly LoopbackServer server = new();
    private readonly TemporaryFolder folder = new();
    private readonly List<string> events = [];

    public DownloadTests()
    {
        TestFramework.Start();
        File.WriteAllText(Destination, "old");
    }

    private string Destination => folder.PathOf("picture.png");

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void A_whole_file_replaces_the_destination()
    {
        var download = Start(Picture);
        WaitForEnd();

        Assert.Equal(["succeeded", "executed"], events);
        Assert.Equal(Picture.Body, File.ReadAllBytes(Destination));
        Assert.Equal((1, "image/png"), (download.DownloadProgress, download.ResponseHeaders["content-type"]));
    }

    [Theory]
    [InlineData("404", FileDownloaderStatusCode.BadWebRequest)]
    [InlineData("503", FileDownloaderStatusCode.ServerError)]
    [InlineData("cut", FileDownloaderStatusCode.UnknownError)]
    [InlineData("silence", FileDownloaderStatusCode.Timeout)]
    [InlineData("stall", FileDownloaderStatusCode.Timeout)]
    [InlineData("too large", FileDownloaderStatusCode.BadWebRequest)]
    [InlineData("too large without a length", FileDownloaderStatusCode.BadWebRequest)]
    public void A_failure_leaves_the_destination_as_it_was(string fault, int statusCode)
    {
        if (fault.StartsWith("too large", StringComparison.Ordinal))
        {
            // One byte under the body, 199,999 against 200,000, so the picture only just breaks
            // the limit.
            Platform.Provide(new DownloadLimits { LargestBytes = Picture.Body.Length - 1 });
        }

        // The last arm serves "stall", but a misspelt fault would land there as well.
        var reply = fault switch
        {
            "404" => Reply.Empty(404),
            "503" => Reply.Empty(503),
            "cut" => Picture.CutAfter(1000),
            "silence" => Reply.Silence,
            "too large" => Picture,
            "too large without a length" => Picture.WithoutLength(),
            _ => Picture.StalledAfter(1000),
        };

        AssertFails(Start(reply, timeout: statusCode == FileDownloaderStatusCode.Timeout ? 200 : 0), statusCode);
    }

    [Fact]
    public void Cancelling_midway_fails_the_request()
    {
        var download = Start(Picture.StalledAfter(100_000));
        // Progress above zero puts the cancel in mid-transfer, and the reply stalls after 100,000
        // of 200,000 bytes, so the download cannot complete first.
        engine.WaitFor(() => download.DownloadProgress > 0);
        download.CancelDownload();

        AssertFails(download, FileDownloaderStatusCode.WebRequestCanceled);
    }

    [Fact]
    public void An_existing_file_is_kept_unless_overwriting_is_allowed()
    {
        AssertFails(Start(Picture, overwrite: false), FileDownloaderStatusCode.FileAlreadyExist);
        // The refusal comes before any request is sent.
        Assert.Empty(server.Requests);
    }

    private FileDownloadRequest Start(Reply reply, int timeout = 0, bool overwrite = true)
    {
        var download = new FileDownloadRequest(server.On("/picture.png", reply), Destination, timeout)
        {
            OverwriteIfExists = overwrite,
            DispatchEventsInMainThread = true,
        };
        download.Succeded += () => events.Add("succeeded");
        download.Failed += () => events.Add("failed");
        // A callback on another thread records a different word, which fails the comparison of the
        // list.
        download.Executed += () => events.Add(ThreadUtility.IsMainThread ? "executed" : "executed elsewhere");
        // Called after the handlers are attached, so even a download that is refused at once has
        // its events recorded.
        download.StartDownload();
        return download;
    }

    private void WaitForEnd() => engine.WaitFor(() => events.Count >= 2);

    private void AssertFails(FileDownloadRequest download, int statusCode)
    {
        WaitForEnd();
        Assert.Equal(["failed", "executed"], events);
        Assert.Equal(statusCode, download.StatusCode);
        // Assert.Single also demands that the folder holds one file, so a partial download left
        // beside the destination fails the test.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path))));
    }
}
