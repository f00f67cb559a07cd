using Vessant.Initialization;

namespace Vessant;

/// <summary>Blocks the game while something is under way. Requests nest: only the last exit lifts the block.</summary>
[ServiceTypeKey(ServicesFacadeConfigNode.CoreServicesConfigPath + "/activityModuleType", "Vessant.ActivityService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IActivityService : IAsyncCoreService
{
    bool IsEntered { get; }

    void Enter(bool withTransition, Action<bool>? callback);

    void Enter(bool withTransition) => Enter(withTransition, null);

    void Enter(Action<bool>? callback) => Enter(true, callback);

    void Enter() => Enter(true, null);

    void Exit(bool withTransition, Action<bool>? callback);

    void Exit(Action<bool>? callback) => Exit(true, callback);

    void Exit(bool withTransition) => Exit(withTransition, null);

    void Exit() => Exit(true, null);
}
