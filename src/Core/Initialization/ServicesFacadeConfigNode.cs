namespace Vessant.Initialization;

/// <summary>How the framework starts.</summary>
public sealed class ServicesFacadeConfigNode : ConfigNode
{
    public const string ConfigKey = "servicesFacade";
    public const string CoreServicesConfigPath = ConfigKey + "/servicesConfig";
    public const string DefaultNodeFileName = "Services Facade Config Node";

    public bool initializeCoreAutomatically = true;
    public string? remoteConfigHandlerTypeName = typeof(PluginsRemoteConfigHandler).FullName;
    public bool waitForRemoteConfig;
    public ServicesConfig servicesConfig = new();

    /// <summary>Full type names of services whose failure never fails the start.</summary>
    public List<string>? ignoredInitializationFailureTypes = [];

    public override string Key => ConfigKey;
}
