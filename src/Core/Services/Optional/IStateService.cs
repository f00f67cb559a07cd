using Vessant.Initialization;

namespace Vessant;

/// <summary>The state machine, as far as the framework uses it. None is installed by default.</summary>
[ServiceTypeKey(ServicesFacadeConfigNode.CoreServicesConfigPath + "/stateServiceType", "Vessant.States.StateService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IStateService : ICoreService, IBackRequestHandler
{
    event Action? StartSucceeded;

    /// <summary>Carries the previous state, then the current one.</summary>
    event Action<IState?, IState?>? ActiveStateChanged;

    bool IsStarted { get; }

    bool IsShuttingDown { get; }

    bool IsSwitchingState { get; }

    void StartUp();

    void ShutDown(Action callback);

    void EnterState(string identifier);

    void ExitState(IState state);
}

/// <summary>One state of the state machine.</summary>
public interface IState
{
    event Action? Exited;

    string Identifier { get; }
}
