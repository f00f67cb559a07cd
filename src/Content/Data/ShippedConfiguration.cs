using Crumple.Sdk;
using Vessant;
using Vessant.Localization;

namespace Crumple.Content.Data;

/// <summary>
/// The services' configuration, config.json: one member for each node, under the node's key. The build fills in its
/// translations from the files in Languages. The advertising SDK's property list ships beside it.
/// </summary>
public static class ShippedConfiguration
{
    public static void Register()
    {
        var assembly = typeof(ShippedConfiguration).Assembly;
        Resources.RegisterEmbedded(ConfigTools.ConfigResource, assembly, ConfigTools.RelativeConfigPath);
        Resources.RegisterEmbedded(LocalizationService.BidiDataPath, assembly, "nbidi.json");
        Resources.RegisterEmbedded(LocalConfiguration.ResourcePath, assembly, "AndroidConfiguration.plist");
    }
}
