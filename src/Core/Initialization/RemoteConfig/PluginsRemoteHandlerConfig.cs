namespace Vessant.Initialization;

/// <summary>Names the native plugins' remote parameter that carries the patch.</summary>
public sealed class PluginsRemoteHandlerConfig : ConfigNode
{
    public const string ConfigKey = "PluginsRemoteHandlerConfig";
    public const string DefaultNodeFileName = "Plugins Remote Handler Config Node";

    public string? coreDiffKey = "CORE_CONFIG_DIFF";

    public override string Key => ConfigKey;
}
