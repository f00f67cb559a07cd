using Crumple.Engine.UI;
using Vessant.Initialization;

namespace Vessant;

/// <summary>Provides the event system through which every scene's controls receive input.</summary>
[ServiceTypeKey(ServicesFacadeConfigNode.CoreServicesConfigPath + "/inputServiceType", "Vessant.Input.InputService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IInputService : ICoreService
{
    /// <summary>Null when the configuration asks for none.</summary>
    EventSystem? EventSystem { get; }
}
