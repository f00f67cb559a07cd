namespace Vessant.FilteredLoggerConfigurator;

/// <summary>The older name of <see cref="LoggerConfiguratorConfigNode"/>.</summary>
[Obsolete("LoggerOutputConfig is obsolete. Use LoggerConfiguratorConfigNode instead.")]
public sealed class LoggerOutputConfig : LoggerConfiguratorConfigNode;

/// <summary>
/// The older form of the log's settings, from which authoring tools import. The running program never reads it.
/// </summary>
public sealed class LoggerConfiguratorLegacyConfigNode : LoggerConfiguratorConfigNode
{
    public bool imported;
    public bool useThisConfig = true;
}
