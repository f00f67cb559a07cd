/*
 * Relays engine steps to subscribers as plain events, and after each frame tick runs the callbacks
 * that other threads have queued in ThreadUtility.
 */
using Vessant.Utility;

namespace Vessant;

/// <summary>Turns the engine's steps into events, and empties the main-thread queue once a frame.</summary>
internal sealed class HostComponent : Component
{
    public event Action? FrameTickEvent;

    public event Action? LateFrameTickEvent;

    public event Action<bool>? ApplicationPauseEvent;

    public event Action<bool>? ApplicationFocusEvent;

    public event Action? ApplicationQuitEvent;

    public event Action? DisableEvent;

    protected override void OnUpdate()
    {
        EngineLog.Guard(FrameTickEvent);
        // Comes after the tick, so a callback queued while subscribers ran still runs this frame.
        // One queued while the list is being worked through waits for the next.
        ThreadUtility.InvokeAwaitingCallbacks();
    }

    protected override void OnLateUpdate() => LateFrameTickEvent?.Invoke();

    protected override void OnPause(bool paused) => ApplicationPauseEvent?.Invoke(paused);

    protected override void OnFocus(bool focused) => ApplicationFocusEvent?.Invoke(focused);

    protected override void OnQuit() => ApplicationQuitEvent?.Invoke();

    protected override void OnDisable() => DisableEvent?.Invoke();
}
