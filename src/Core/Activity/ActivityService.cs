/*
 * Counts nested requests for the activity display and turns the first Enter and the last Exit into
 * real work. Enter asks the state machine for the configured state, OnActiveStateChanged notices
 * when it becomes active, and ShowWindow then shows the window and answers the callbacks. Exit
 * runs the other way: it hides the window first and leaves the state afterwards. Requests that
 * can't be served yet are kept as flags, which the state machine's events pick up later. If
 * something else ends the state while it is held, the service hides the window and resumes after
 * the next transition.
 */
namespace Vessant;

/// <summary>
/// Enters the activity state, if there is a state machine, and shows the activity window, if there is one. A request that comes
/// while the state machine is starting or switching is remembered until it is ready.
/// </summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService), typeof(IStateService), typeof(IUIService))]
public sealed class ActivityService : AsyncCoreService, IActivityService
{
    /// <summary>
    /// Number of Enter calls not yet matched by an Exit. It rises before any state or window
    /// appears, so IsEntered can be true while nothing is visible.
    /// </summary>
    private Semaphore entered = new();
    private ActivityConfig? config;
    private IState? activityState;
    private Action<bool>? enterCallback;
    private Action<bool>? exitCallback;
    private bool enterWithTransition;
    private bool lastExitStateWithTransition;
    /// <summary>
    /// True from the first Enter until its outcome is known. It decides whether a nested caller has
    /// to wait, and whether an activated state is one this service asked for.
    /// </summary>
    private bool isEntering;
    private bool isAwaitingStateTransition;
    private bool isAwaitingStateMachineStartup;
    /// <summary>
    /// Set when the last Exit comes while the switch to the activity state is still running. The
    /// state can't be left before it is active, so OnActivityStateActive finishes the job.
    /// </summary>
    private bool isAwaitingStateTransitionDuringExit;
    /// <summary>
    /// Tells a resumed activity from a first entry when a wait for a transition ends.
    /// </summary>
    private bool wasActivityStateAborted;

    public bool IsEntered => entered.IsLocked;

    private static IActivityWindow? Window => Core.UI?.GetWindow<IActivityWindow>();

    public void Enter(bool withTransition, Action<bool>? callback)
    {
        Log.Info("Activity Enter");
        enterWithTransition = withTransition;
        entered.Raise();

        // A new Enter overtakes an exit that was still waiting. The exit callers get false and the
        // new caller gets true at once, while the entry already under way simply carries on.
        if (isAwaitingStateTransitionDuringExit)
        {
            isAwaitingStateTransitionDuringExit = false;
            CallExitCallbacks(false);
            callback?.Invoke(true);
        }
        else if (entered.Value > 1)
        {
            // With two Enters, the second starts nothing. Its callback joins the queue if the
            // first is still under way, and otherwise gets true immediately.
            Log.InfoFormat("Activity was already entered. Raising entered state to '{0}'", entered.Value);
            if (isEntering)
            {
                enterCallback += callback;
            }
            else
            {
                callback?.Invoke(true);
            }
        }
        else
        {
            isEntering = true;
            enterCallback += callback;
            if (Core.States is { } states)
            {
                EnterActivityState(states);
            }
            else
            {
                ShowWindow(OnShowCancelled);
            }
        }
    }

    public void Exit(bool withTransition, Action<bool>? callback)
    {
        Log.Info("Activity Exit");
        // Stored before the release, so that a failed release can answer this caller too. After
        // two Enters, the first Exit leaves the count at 1, and its callback waits for the second.
        exitCallback += callback;
        if (!TryRelease())
        {
            return;
        }

        if (entered.IsLocked)
        {
            Log.InfoFormat("Activity entered state released. Current entered state is '{0}'", entered.Value);
            return;
        }

        lastExitStateWithTransition = withTransition;
        // While a wait is pending there is no activity state to leave, so cancelling the wait is
        // enough. These checks come first because a pending wait may coincide with a switching
        // state machine, which the third branch would mistake for the activity's own switch.
        if (isAwaitingStateMachineStartup)
        {
            StopWaiting(ref isAwaitingStateMachineStartup, "Exit Activity during state during state machine startup wait");
        }
        else if (isAwaitingStateTransition)
        {
            StopWaiting(ref isAwaitingStateTransition, "Exit Activity during state transition wait");
        }
        else if (activityState is null && Core.States is { IsSwitchingState: true })
        {
            isAwaitingStateTransitionDuringExit = true;
        }
        else
        {
            HideWindowAndLeaveState(withTransition);
        }
    }

    protected override void Initialize(Action<bool> callback)
    {
        config = Core.Config.GetConfigNode<ActivityConfig>(ActivityConfig.ConfigKey);
        // States and Plugins may be missing, in which case the subscription is skipped.
        // Deinitialize has to undo the same four.
        Core.States?.ActiveStateChanged += OnActiveStateChanged;
        Core.States?.StartSucceeded += OnStateMachineStarted;
        Core.Plugins?.System.DisableAllTouches += OnTouchesDisabled;
        Core.Plugins?.System.EnableAllTouches += OnTouchesEnabled;
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        Core.States?.ActiveStateChanged -= OnActiveStateChanged;
        Core.States?.StartSucceeded -= OnStateMachineStarted;
        Core.Plugins?.System.DisableAllTouches -= OnTouchesDisabled;
        Core.Plugins?.System.EnableAllTouches -= OnTouchesEnabled;
        entered = new Semaphore();
        config = null;
        callback();
    }

    /// <summary>
    /// Touch events use the same count as direct callers, so each disable needs one enable to
    /// balance it.
    /// </summary>
    private void OnTouchesDisabled() => Enter(true, null);

    private void OnTouchesEnabled() => Exit(true, null);

    private bool TryRelease()
    {
        // Release throws when nothing is entered. The waiting exit callbacks then get false before
        // the error is raised, and the result false stops Exit from going on to hide anything.
        try
        {
            entered.Release();
            return true;
        }
        catch (InvalidOperationException)
        {
            CallExitCallbacks(false);
            Exceptions.Throw(new InvalidOperationException("Trying to exit Activity when it was not entered"));
            return false;
        }
    }

    /// <summary>
    /// Takes the flag by reference so that one method serves both kinds of wait. Enter callbacks
    /// get false, then exit callbacks get true. When an interrupted activity was waiting to resume,
    /// isEntering is already false and the first step is skipped.
    /// </summary>
    private void StopWaiting(ref bool isWaiting, string message)
    {
        isWaiting = false;
        Log.Info(message);
        if (isEntering)
        {
            FinishEntering(false);
        }

        CallExitCallbacks(true);
    }

    /// <summary>
    /// Either requests the state or notes what to wait for. A shutdown uses the startup flag, so
    /// the request is tried again after the next successful start. EnterState gives no answer here;
    /// success shows up in OnActiveStateChanged.
    /// </summary>
    private void EnterActivityState(IStateService states)
    {
        if (states.IsShuttingDown)
        {
            Log.Warning(
                "Activity attempting to enter activity state while state machine is shutting down. This is a prohibited action.");
            isAwaitingStateMachineStartup = true;
        }
        else if (!states.IsStarted)
        {
            Log.Info("Activity awaiting for state machine startup.");
            isAwaitingStateMachineStartup = true;
        }
        else if (states.IsSwitchingState)
        {
            Log.Info("Activity awaiting for end of state transition.");
            isAwaitingStateTransition = true;
        }
        else if (config?.activityStateKey is { Length: > 0 } key)
        {
            Log.InfoFormat("Enter ActivityState '{0}'", key);
            states.EnterState(key);
        }
        else
        {
            Log.Error("Activity State in activity config is not configured. Check ActivityConfig.");
        }
    }

    private void OnStateMachineStarted()
    {
        if (!isAwaitingStateMachineStartup || Core.States is not { } states)
        {
            return;
        }

        // Cleared before the retry, because EnterActivityState may set a waiting flag again, for
        // instance if the machine is already switching.
        isAwaitingStateMachineStartup = false;
        EnterActivityState(states);
    }

    private void OnActiveStateChanged(IState? previous, IState? current)
    {
        // Ignores changes reported while a switch is still running, since entering a state would
        // have to wait again.
        if (Core.States is not { IsSwitchingState: false } states || Core.IsDeinitializing)
        {
            return;
        }

        if (isAwaitingStateTransition)
        {
            isAwaitingStateTransition = false;
            if (wasActivityStateAborted)
            {
                // Resuming counts as entering, or the state would not be held again and no exit would ever leave it.
                isEntering = true;
                wasActivityStateAborted = false;
                // The window returns before the state is requested. If it is visible once the
                // state is active, ShowWindow leaves it alone and reports success.
                Window?.ShowWithoutTransition();
            }

            EnterActivityState(states);
        }
        else if (isEntering && current is not null && current.Identifier == config?.activityStateKey)
        {
            Log.InfoFormat("ActivityState became active over '{0}'", previous);
            OnActivityStateActive(current);
        }
    }

    private void OnActivityStateActive(IState state)
    {
        if (entered.IsUnlocked && !isAwaitingStateTransitionDuringExit)
        {
            Log.Warning(
                "Activity State became active without use of Core.Activity service. This is not recommended." +
                "Use 'Core.Activity.Enter' instead of manipulating ActivityState yourself.");
            return;
        }

        // Subscribes once per held state, so a repeated activation doesn't add a second handler.
        if (activityState is null)
        {
            activityState = state;
            state.Exited += OnActivityStateExited;
        }

        // Comes after the state has been stored, because HideWindowAndLeaveState takes it from the
        // field in order to leave it.
        if (isAwaitingStateTransitionDuringExit)
        {
            isAwaitingStateTransitionDuringExit = isAwaitingStateTransition = isEntering = false;
            HideWindowAndLeaveState(lastExitStateWithTransition);
            return;
        }

        ShowWindow(() =>
        {
            OnShowCancelled();
            if (TakeActivityState() is { } held)
            {
                Core.States?.ExitState(held);
            }
        });
    }

    /// <summary>
    /// Reached when something else ends the state, since the service's own exits unsubscribe first.
    /// If the activity is still entered, the two flags make the next completed transition bring it
    /// back.
    /// </summary>
    private void OnActivityStateExited()
    {
        TakeActivityState();
        if (entered.IsUnlocked)
        {
            return;
        }

        Log.Info("ActivityState exited. It will be resumed once next state is loaded.");
        wasActivityStateAborted = isAwaitingStateTransition = true;
        Window?.HideWithoutTransition();
    }

    /// <summary>
    /// Hands the state over and empties the field, returning null if none is held. Unsubscribing
    /// here keeps a deliberate ExitState from being treated as an interruption.
    /// </summary>
    private IState? TakeActivityState()
    {
        activityState?.Exited -= OnActivityStateExited;
        return Interlocked.Exchange(ref activityState, null);
    }

    private void ShowWindow(Action fail)
    {
        // The pattern fails both for a missing window and for one already visible, and either
        // counts as shown.
        if (Window is not { IsVisible: false } window)
        {
            Log.Info("Activity cannot show ActivityWindow. Reporting successful show anyways.");
            FinishEntering(true);
            return;
        }

        Log.Info("Activity show ActivityWindow");
        if (enterWithTransition)
        {
            window.Show(() => FinishEntering(true), fail);
        }
        else
        {
            window.ShowWithoutTransition(() => FinishEntering(true), fail);
        }
    }

    private void OnShowCancelled()
    {
        // With no request left, a cancelled show is expected and is not reported as interference.
        if (entered.IsUnlocked)
        {
            return;
        }

        Log.Error("Something is interfering with ActivityWindow while Activity is using it. This should never happen!");
        FinishEntering(false);
    }

    private void HideWindowAndLeaveState(bool withTransition)
    {
        // Taken before hiding starts, so the callbacks below work on this state even if the field
        // changes meanwhile.
        var state = TakeActivityState();
        if (Window is not { } window)
        {
            Log.Info("Activity cannot hide ActivityWindow. Reporting successful hide anyways.");
            OnHidden();
            return;
        }

        Log.Info("Activity hide ActivityWindow");
        if (withTransition)
        {
            window.Hide(OnHidden, OnHideFailed);
        }
        else
        {
            window.HideWithoutTransition(OnHidden, OnHideFailed);
        }

        void OnHidden()
        {
            Log.InfoFormat("Hide Activity Window Success. Leaving ActivityState '{0}'", state);
            if (state is not null)
            {
                Core.States?.ExitState(state);
            }

            CallExitCallbacks(true);
        }

        void OnHideFailed()
        {
            Log.Info("Hide Activity Window Fail.");
            // The state is left after a failed hide as well, unless a new Enter has arrived in the
            // meantime.
            if (entered.IsUnlocked && state is not null)
            {
                Log.Info("Leaving ActivityState on exit cancel");
                Core.States?.ExitState(state);
            }

            CallExitCallbacks(false);
        }
    }

    private void FinishEntering(bool result)
    {
        isEntering = false;
        Log.InfoFormat("Activity finish entering with result '{0}'", result);
        // Empties the field before invoking, so each callback runs once and a callback that calls
        // Enter adds to a fresh list. isEntering is cleared earlier for the same reason: such a
        // nested Enter is answered straight away.
        Interlocked.Exchange(ref enterCallback, null)?.Invoke(result);
    }

    private void CallExitCallbacks(bool result)
    {
        Log.InfoFormat("Activity call exit callback with result '{0}'", result);
        Interlocked.Exchange(ref exitCallback, null)?.Invoke(result);
    }
}
