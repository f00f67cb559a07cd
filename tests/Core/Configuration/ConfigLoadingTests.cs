/*
 * Covers how the shipped configuration is found, unpacked and parsed, and how typed nodes are
 * taken from it. Resources are registered before the load hooks run, as the hooks do the loading;
 * tests about nodes start from JSON text through TestFramework. Expected errors are announced to
 * the engine's log.
 */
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
        // The gzip stream must be closed before the bytes are taken, because its last block and
        // trailer are written on disposal. ToArray still works on the closed memory stream.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
        {
            gzip.Write("""{"a":1}"""u8);
        }

        Resources.Register(ConfigTools.CompressedConfigResource, packed.ToArray);
        LoadHooks.BeforeFirstScene();

        Assert.Equal("1", Core.Config.GetProperty("a")?.Value);
        Assert.Equal(1, engine.Log.Count("Loaded local config from compressed file."));
    }

    [Theory]
    [InlineData(null, "Local config not found")]
    [InlineData(new byte[0], "Local config is empty")]
    public void Without_a_shipped_configuration_every_node_has_its_defaults(byte[]? compressed, string warning)
    {
        if (compressed is not null)
        {
            Resources.Register(ConfigTools.CompressedConfigResource, () => compressed);
        }

        LoadHooks.BeforeFirstScene();

        // Loads once more by hand, to look at the returned tree itself.
        var config = ConfigTools.LoadConfigFromFile();

        Assert.Contains(engine.Log.Warnings, line => line.Contains(warning));
        Assert.Empty(config.Properties);
        Assert.Empty(config.PropertyTrees);
        Assert.True(config.GetConfigNode<DiagnosticsConfig>(DiagnosticsConfig.ConfigKey).throwExceptions);
    }

    [Fact]
    public void A_corrupt_configuration_is_reported_to_the_caller()
    {
        Resources.Register(ConfigTools.ConfigResource, () => """{"a":""");
        // The first hook gets by without throwing; the parse error reaches the caller from the
        // second.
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
        // The flag was readable, but one unreadable member sends the whole node back to its
        // defaults instead of leaving it half filled.
        Assert.False(NodeAt("bad").waitForRemoteConfig);

        static ServicesFacadeConfigNode NodeAt(string key) => Core.Config.GetConfigNode<ServicesFacadeConfigNode>(key);
    }

    [Fact]
    public void A_subtree_asked_for_as_another_class_is_built_anew()
    {
        TestFramework.Start("""{"node":{"activityStateKey":"busy","createEventSystem":false}}""");
        engine.Log.ExpectError("is incompatible with instance cache");
        engine.Log.ExpectError("Unable to retrieve config node key for config node of type 'Vessant.ActivityConfig'.");

        var activity = Core.Config.GetConfigNode<ActivityConfig>("node");
        // Asking for another class displaces the cached ActivityConfig, so the third request
        // builds a new one from the same tree.
        Assert.False(Core.Config.GetConfigNode<Input.InputConfig>("node").createEventSystem);
        var again = Core.Config.GetConfigNode<ActivityConfig>("node");

        Assert.NotSame(activity, again);
        Assert.Equal("busy", again.activityStateKey);
        // This class brings no key of its own, hence null and the second expected error.
        Assert.Null(Core.Config.GetConfigNode<ActivityConfig>());
    }
}
