using Vessant.FilteredLogger;

namespace Vessant.FilteredLoggerConfigurator;

/// <summary>The logger has its node long before services start, so this one has nothing to wait for.</summary>
[RequiredServices]
[ModuleName("LoggerConfigurator")]
[FormerlyKnownAs("FilteredLoggerConfigurator.LoggerConfigurator")]
[FormerlyKnownAs("FilteredLoggerConfigurator.LoggerConfiguratorService")]
public sealed class LoggerConfiguratorService : AsyncCoreService, ILoggerConfiguratorService
{
    public ILoggerOutputConfig? LoggerOutputConfig => LoggerConfiguratorOutputLoader.ConfigNode;

    protected override void Initialize(Action<bool> callback) => callback(true);

    protected override void Deinitialize(Action callback) => callback();
}
