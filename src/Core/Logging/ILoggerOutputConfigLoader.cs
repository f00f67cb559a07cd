namespace Vessant.FilteredLogger;

/// <summary>A source of an output configuration. The logger finds and creates every one when it is built.</summary>
public interface ILoggerOutputConfigLoader
{
    /// <summary>Carries the new configuration, then the old one.</summary>
    event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    bool AutogenerateCategories { get; }

    ILoggerOutputConfig? Load();
}
