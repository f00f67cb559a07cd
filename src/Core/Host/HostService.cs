/*
 * Gives code without a node access to frame events, routines and timed callbacks, all carried by
 * one HostComponent. The component exists from Initialize to Deinitialize; outside that span event
 * subscriptions are dropped and StartRoutine returns null. A timed call is a Delay routine with a
 * callback, and a routine with a callback runs inside a HostRoutine wrapper. The two dictionaries
 * lead from the caller's routine or delegate to what must be stopped.
 */
using Vessant.Utility;

namespace Vessant;

/// <summary>Owns one node that outlives every scene, and runs routines and delayed calls on it.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
[FormerlyKnownAs("Vessant.HostModule")]
#pragma warning disable CS0618 // Callers that still ask for the older interface get this service too.
public sealed class HostService : CoreService, IHostService, IHostModule
#pragma warning restore CS0618
{
    private readonly Dictionary<IEnumerator<Wait>, IEnumerator<Wait>> wrappers = [];
    /// <summary>
    /// Keyed by delegate equality, so a cancel needs an equal delegate; a second lambda with the
    /// same body does not match.
    /// </summary>
    private readonly Dictionary<Action, IEnumerator<Wait>> delays = [];
    private HostComponent? behaviour;

    /// <summary>
    /// Marks the dispatcher as in use before the first frame, which keeps ExecuteOnMainThread from
    /// warning, and runs what is already queued.
    /// </summary>
    public HostService() => ThreadUtility.InvokeAwaitingCallbacks();

    public event Action? FrameTick
    {
        add => behaviour?.FrameTickEvent += value;
        remove => behaviour?.FrameTickEvent -= value;
    }

    public event Action? LateFrameTick
    {
        add => behaviour?.LateFrameTickEvent += value;
        remove => behaviour?.LateFrameTickEvent -= value;
    }

    public event Action<bool>? ApplicationPause
    {
        add => behaviour?.ApplicationPauseEvent += value;
        remove => behaviour?.ApplicationPauseEvent -= value;
    }

    public event Action<bool>? ApplicationFocus
    {
        add => behaviour?.ApplicationFocusEvent += value;
        remove => behaviour?.ApplicationFocusEvent -= value;
    }

    public event Action? ApplicationQuit
    {
        add => behaviour?.ApplicationQuitEvent += value;
        remove => behaviour?.ApplicationQuitEvent -= value;
    }

    public event Action? Disable
    {
        add => behaviour?.DisableEvent += value;
        remove => behaviour?.DisableEvent -= value;
    }

    private HostComponent? LiveBehaviour => behaviour.Exists() ? behaviour : null;

    public void InvokeAfterRealtime(Action? callback, float time) => InvokeAfter(callback, Delay(time, realTime: true));

    public void InvokeAfter(Action? callback, float time) => InvokeAfter(callback, Delay(time, realTime: false));

    public void CancelInvokeAfter(Action callback)
    {
        if (delays.Remove(callback, out var delay))
        {
            StopRoutine(delay);
        }
        else
        {
            Log.Warning("Could not find delegate. Impossible to cancel invokation.");
        }
    }

    public Routine? StartRoutine(IEnumerator<Wait> routine) => LiveBehaviour?.StartRoutine(routine);

    /// <summary>
    /// The wrapper is recorded before it starts, so StopRoutine can find it. With no live component
    /// the argument is not evaluated, and nothing is recorded.
    /// </summary>
    public Routine? StartRoutine(IEnumerator<Wait> routine, Action<IEnumerator<Wait>>? callback) =>
        LiveBehaviour?.StartRoutine(wrappers[routine] = HostRoutine(routine, callback));

    public void StopRoutine(IEnumerator<Wait> routine)
    {
        // The wrapper goes first, so that the end of the inner routine cannot resume it and fire
        // the callback. A routine started without a callback has no entry here.
        if (wrappers.Remove(routine, out var wrapper))
        {
            behaviour?.StopRoutine(wrapper);
        }

        behaviour?.StopRoutine(routine);
    }

    protected override void Initialize()
    {
        behaviour = new HostComponent();
        new Node("Core Host") { behaviour }.KeepAcrossScenes();
    }

    protected override void Deinitialize()
    {
        behaviour?.StopAllRoutines();
        behaviour?.Node.Destroy();
        behaviour = null;
        // Stopped wrappers never reach the line that removes their own entry.
        wrappers.Clear();
    }

    private static IEnumerator<Wait> Delay(float time, bool realTime)
    {
        for (var progress = 0f; progress < 1;)
        {
            // Adds this frame's share of the whole: with time 2 and a delta of 0.5 that is 0.25,
            // so four steps. A time of zero or less counts as complete at once, but still yields
            // one frame.
            progress += time > 0 ? (realTime ? Time.UnscaledDeltaTime : Time.DeltaTime) / time : 1;
            yield return Wait.NextFrame;
        }
    }

    private void InvokeAfter(Action? callback, IEnumerator<Wait> delay)
    {
        if (callback is null)
        {
            return;
        }

        StartRoutine(delays[callback] = delay, _ =>
        {
            // Removed before the call, so a callback that schedules itself again keeps its new
            // entry.
            delays.Remove(callback);
            callback();
        });
    }

    private IEnumerator<Wait> HostRoutine(IEnumerator<Wait> routine, Action<IEnumerator<Wait>>? callback)
    {
        var firstFrame = Time.FrameCount;
        yield return Wait.For(routine);
        // A routine that starts and ends in frame 100 calls back in 101; one that ends in 103
        // calls back in 103.
        if (Time.FrameCount == firstFrame)
        {
            yield return Wait.NextFrame;
        }

        wrappers.Remove(routine);
        callback?.Invoke(routine);
    }
}
