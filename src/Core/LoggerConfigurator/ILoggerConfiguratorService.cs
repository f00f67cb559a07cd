/*
 * Offers the logger's configuration as a core service, whose failed initialization also fails core
 * initialization.
 */
using Vessant.FilteredLogger;
using Vessant.FilteredLoggerConfigurator;
using Vessant.Initialization;

namespace Vessant;

/// <summary>Shows the rest of the program how the log is configured.</summary>
[ServiceTypeKey(
    ServicesFacadeConfigNode.CoreServicesConfigPath + "/loggerConfiguratorServiceType",
    typeof(LoggerConfiguratorService),
    FormerTypeKey = ServicesFacadeConfigNode.CoreServicesConfigPath + "/loggerConfiguratorType")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ILoggerConfiguratorService : ICoreService
{
    /// <summary>
    /// LoggerConfiguratorService returns null here until the loader has run, and again after a
    /// process reset.
    /// </summary>
    ILoggerOutputConfig? LoggerOutputConfig { get; }
}
