using Vessant.Initialization;

namespace Vessant;

/// <summary>The frame loop, for code that has no node of its own. Subscribe once the service has started.</summary>
[ServiceTypeKey(ServicesFacadeConfigNode.CoreServicesConfigPath + "/hostServiceType", typeof(HostService))]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IHostService : ICoreService
{
    event Action? FrameTick;

    event Action? LateFrameTick;

    event Action<bool>? ApplicationPause;

    event Action<bool>? ApplicationFocus;

    event Action? ApplicationQuit;

    event Action? Disable;

    /// <summary>Calls back after some real seconds, and never in the frame of the request.</summary>
    void InvokeAfterRealtime(Action? callback, float time);

    /// <summary>Calls back after some game seconds, and never in the frame of the request.</summary>
    void InvokeAfter(Action? callback, float time);

    void CancelInvokeAfter(Action callback);

    /// <summary>Null while the service is not running.</summary>
    Routine? StartRoutine(IEnumerator<Wait> routine);

    /// <summary>Calls back when the routine has finished, in a later frame than this one.</summary>
    Routine? StartRoutine(IEnumerator<Wait> routine, Action<IEnumerator<Wait>>? callback);

    void StopRoutine(IEnumerator<Wait> routine);
}
