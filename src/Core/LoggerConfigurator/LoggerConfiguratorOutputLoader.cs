using Vessant.FilteredLogger;

namespace Vessant.FilteredLoggerConfigurator;

/// <summary>
/// Gives the logger its configuration node before the first line is written, and again after every patch to it.
/// </summary>
public sealed class LoggerConfiguratorOutputLoader : ILoggerOutputConfigLoader
{
    public event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    public bool AutogenerateCategories => ConfigNode?.CurrentBuildFilterSettings.autogenerateCategories ?? false;

    internal static LoggerConfiguratorConfigNode? ConfigNode { get; private set; }

    public ILoggerOutputConfig? Load()
    {
        ConfigNode?.UpdatedExternally -= OnNodeUpdated;
        ConfigNode = ConfigTools.LoadConfig().GetConfigNode<LoggerConfiguratorConfigNode>();
        ConfigNode?.UpdatedExternally += OnNodeUpdated;
        return ConfigNode;
    }

    private void OnNodeUpdated() => LoggerOutputConfigChangedFrom?.Invoke(ConfigNode, ConfigNode);

    [ProcessReset]
    private static void ResetStatics() => ConfigNode = null;
}
