namespace Vessant.Initialization;

/// <summary>The type names of the configurable services' implementations. An empty one selects the default.</summary>
public sealed class ServicesConfig
{
    public string assetsServiceType = "";
    public string advertsServiceType = "";
    public string audioServiceType = "";
    public string dataServiceType = "";
    public string localizationServiceType = "";

    [SerializeToJsonAs("loggerConfiguratorType")]
    public string loggerConfiguratorServiceType = "";

    public string pluginsServiceType = "";
    public string stateServiceType = "";
    public string dateTimeServiceType = "";
}
