/*
 * Follows one zip bundle from a loopback server into memory and out again. The local Load requests
 * it through the assets service and returns null if it is refused. The configuration maps the
 * identifier "pack" to the resource "extras", the name that Zip writes into the archive.
 */
using System.IO.Compression;
using Crumple.StandIns.Bundles;
using Vessant;
using Vessant.Assets;

namespace Crumple.StandIns.Tests;

public sealed class BundleTests
{
    [Fact]
    public void A_zip_file_loads_once_and_is_then_found_in_memory_by_its_name()
    {
        using var engine = new TestEngine();
        using var server = new LoopbackServer();
        var url = server.On("/pack", Reply.Bytes(Zip(name: "extras", entry: "maps/one.txt")));
        engine.Log.ExpectError("Make sure it has not been loaded already");
        Platform.Provide<IBundleLoader>(new ZipBundles());
        TestFramework.Start(
            """{"CoreAssets": {"resources": [{"identifier": "pack", "defaultVariant": {"resourceName": "extras"}}]}}""",
            typeof(AssetsService).Assembly);

        var bundle = Load()!;
        Assert.Equal([7], bundle.LoadAsset("maps/one.txt"));
        Assert.Same(bundle, Core.Assets!.LoadBundle("pack").Bundle);
        // The same bundle is still in memory, so this load is refused with the expected error;
        // Unload makes the next one possible.
        Assert.Null(Load());
        bundle.Unload();
        Assert.NotNull(Load());

        IAssetBundle? Load()
        {
            var request = Core.Assets!.LoadTemporaryBundle(url, 1);
            // Completion must come in a later frame, never within the call.
            Assert.False(request.IsDone);
            engine.WaitFor(() => request.IsDone);
            return request.Bundle;
        }
    }

    private static byte[] Zip(string name, string entry)
    {
        using var bytes = new MemoryStream();
        // The entry and the archive have to be closed before the bytes are taken, because the
        // archive writes its directory and comment on disposal. ToArray still works on the closed
        // stream.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create) { Comment = name })
        using (var content = archive.CreateEntry(entry).Open())
        {
            content.WriteByte(7);
        }

        return bytes.ToArray();
    }
}
