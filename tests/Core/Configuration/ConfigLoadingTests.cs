using System.IO.Compression;
using Vessant.Initialization;

namespace Vessant.Tests;

public sealed class ConfigLoadingTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_compressed_form_loads_too()
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
        {
            gzip.Write("""{"a":1}"""u8);
        }

        Resources.Register(ConfigTools.CompressedConfigResource, packed.ToArray);
        LoadHooks.BeforeFirstScene();

        Assert.Equal("1", Core.Config.GetProperty("a")?.Value);
        Assert.Equal(1, engine.Log.Count("Loaded local config from compressed file."));
    }

    [Fact]
    public void A_corrupt_configuration_is_reported_to_the_caller()
    {
        Resources.Register(ConfigTools.ConfigResource, () => """{"a":""");
        LoadHooks.BeforeFirstScene();
        engine.Log.ExpectError("Corrupted config file.");
        engine.Log.AllowError(nameof(InvalidJsonFormatException));

        Assert.Throws<InvalidJsonFormatException>(LoadHooks.AfterFirstScene);
    }

    [Fact]
    public void Nodes_are_shared_and_unreadable_ones_default()
    {
        TestFramework.Start("""{"good":{"waitForRemoteConfig":true},"bad":{"waitForRemoteConfig":true,"servicesConfig":1}}""");
        engine.Log.ExpectError("Json deserialization exception.");

        Assert.All(["good", "missing"], key => Assert.Same(NodeAt(key), NodeAt(key)));
        Assert.True(NodeAt("good").waitForRemoteConfig);
        Assert.False(NodeAt("bad").waitForRemoteConfig);

        static ServicesFacadeConfigNode NodeAt(string key) => Core.Config.GetConfigNode<ServicesFacadeConfigNode>(key);
    }
}
