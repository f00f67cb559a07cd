/*
 * Gives each test an engine with a data folder and a loopback server of its own. A test registers
 * replies on the server, calls Start to bring up the framework with a configuration that points
 * there, and fetches files with Download. Restart begins a new run on the files that the last one
 * left.
 */
using Crumple.Engine.Rendering;

namespace Vessant.Assets.Tests;

/// <summary>The assets service against a loopback server.</summary>
public abstract class AssetsTest : IDisposable
{
    protected static Reply Picture => Reply.Bytes(new Texture(3, 2).EncodePng(), "image/png");

    protected static IAssetsService Assets => Core.Assets!;

    protected TestEngine Engine { get; } = new();

    protected LoopbackServer Server { get; } = new();

    protected IEnumerable<string> CachedFiles => Directory.GetFiles(Engine.DataFolder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(Engine.DataFolder, file).Replace('\\', '/'))
        .Where(file => !file.StartsWith("preferences", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public void Dispose()
    {
        // The server goes last, after the engine that may still be talking to it, and goes even if
        // the engine's disposal throws.
        using (Server)
        {
            Engine.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    protected void Start(string resources = "", int timeout = 60_000) => TestFramework.Start(
        $$"""
        {"CoreAssets": {
            "timeout": {{timeout}},
            "serverConfig": {"url": "{{Server.Address}}/"},
            "resources": [{{resources}}] } }
        """,
        typeof(AssetsService).Assembly);

    protected void Restart(string resources = "")
    {
        Engine.Restart();
        Start(resources);
    }

    protected IAssetFileDownloadRequest Download(string url, uint version = 1)
    {
        IAssetFileDownloadRequest? result = null;
        // Both callbacks store the request, so a failed download is returned too and the caller
        // has to check IsSuccessful.
        Assets.DownloadTemporaryResource(url, version, null, download => result = download, download => result = download);
        Engine.WaitFor(() => result is not null);
        return result!;
    }

    protected void Put(string path, string text)
    {
        var file = Path.Combine(Engine.DataFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
