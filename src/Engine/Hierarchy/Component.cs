namespace Crumple.Engine;

/// <summary>
/// Behaviour attached to a node. Its steps run in this order: <see cref="OnCreate"/> when the node is first active,
/// <see cref="OnEnable"/>, <see cref="OnStart"/> before its first frame, then the per-frame steps.
/// </summary>
public abstract class Component : Entity
{
    private Node? node;
    private bool enabled = true;
    private bool isStarted;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");

    /// <summary>A disabled component gets no per-frame steps, but keeps its handlers and routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (IsCreated)
            {
                SyncWithNode();
            }
        }
    }

    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool IsTicking => isStarted && IsActiveAndEnabled;

    internal int RoutineCount { get; set; }

    /// <summary>Runs a routine at once up to its first wait. Returns null if the node is not active.</summary>
    public Routine? StartRoutine(IEnumerator<Wait> steps, string? name = null) => Scheduler.Start(this, steps, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(string name) => Scheduler.Stop(this, name: name);

    public void StopRoutine(IEnumerator<Wait> steps) => Scheduler.Stop(this, steps: steps);

    public void StopAllRoutines() => Scheduler.Stop(this);

    /// <summary>Calls back after some game time, unless this component is destroyed first.</summary>
    public void Invoke(Action callback, float delay) => DelayedCalls.Add(this, callback, delay);

    /// <summary>Cancels the pending calls of one callback, or all of them.</summary>
    public void CancelInvoke(Action? callback = null) => DelayedCalls.Cancel(this, callback);

    public override string ToString() => $"{GetType().Name} on '{node}'";

    internal void Attach(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{this} cannot be added to '{owner}' too.");

    /// <summary>Runs whichever steps bring this component in line with its node and its own switch.</summary>
    internal void SyncWithNode()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!Node.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
        else if (!IsCreated)
        {
            IsCreated = true;
            Lifecycle.Enlist(this);
            Run(ComponentStep.Create);
        }

        var shouldRun = enabled && Node.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        if (shouldRun && !isStarted)
        {
            Lifecycle.AwaitStart(this);
        }

        Run(shouldRun ? ComponentStep.Enable : ComponentStep.Disable);
    }

    internal void StartIfDue()
    {
        if (IsActiveAndEnabled && !isStarted)
        {
            isStarted = true;
            Run(ComponentStep.Start);
        }
    }

    /// <summary>One component's fault is logged and does not take the frame down with it.</summary>
    internal void Run(ComponentStep step, bool flag = false)
    {
        try
        {
            switch (step)
            {
                case ComponentStep.Create: OnCreate(); break;
                case ComponentStep.Enable: OnEnable(); break;
                case ComponentStep.Start: OnStart(); break;
                case ComponentStep.FixedUpdate: OnFixedUpdate(); break;
                case ComponentStep.Update: OnUpdate(); break;
                case ComponentStep.LateUpdate: OnLateUpdate(); break;
                case ComponentStep.Disable: OnDisable(); break;
                case ComponentStep.Destroy: OnDestroy(); break;
                case ComponentStep.Pause: OnPause(flag); break;
                case ComponentStep.Focus: OnFocus(flag); break;
                case ComponentStep.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Error($"{step} of {this} failed: {exception}");
        }
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> did. What is destroyed together still exists during this step.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }
}

/// <summary>The callbacks of a component. Each is named after its method, less the "On".</summary>
internal enum ComponentStep
{
    Create,
    Enable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    Pause,
    Focus,
    Quit,
}
