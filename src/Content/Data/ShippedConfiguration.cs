using Vessant;

namespace Crumple.Content.Data;

/// <summary>The services' configuration, config.json: one member for each node, under the node's key.</summary>
public static class ShippedConfiguration
{
    public static void Register() =>
        Resources.RegisterEmbedded(ConfigTools.ConfigResource, typeof(ShippedConfiguration).Assembly, ConfigTools.RelativeConfigPath);
}
