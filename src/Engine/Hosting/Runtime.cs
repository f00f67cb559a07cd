using Crumple.Engine.Physics;
using Crumple.Engine.UI;

namespace Crumple.Engine;

/// <summary>
/// One launch of the engine, and the order of its frame. A process has one at a time. Whoever owns it supplies the time
/// and the input: a window its clock and events, a test its script.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? current;

    private readonly MainThreadContext mainThread = new();
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    public Runtime(RuntimeOptions options)
    {
        current = current is null ? this : throw new InvalidOperationException("The engine is already running.");
        SynchronizationContext.SetSynchronizationContext(mainThread);
        Application.IsRunning = true;
        Application.DataFolder = options.DataFolder;
        Application.IsHeadless = options.IsHeadless;
        Time.WallClock = options.WallClock;
        Chance.Seed(options.Seed);
        Preferences.Open(options.DataFolder);
    }

    public InputFeed InputFeed { get; } = new();

    /// <summary>Builds a scene and runs its creation steps now. Its first-frame steps follow with the next frame.</summary>
    public void LoadFirstScene(string name)
    {
        Scenes.Load(name);
        Scenes.ApplyPending();
    }

    /// <summary>Runs one frame, given the real time since the one before.</summary>
    public void Step(float seconds)
    {
        Time.BeginFrame(seconds);
        Input.BeginFrame(InputFeed);
        Scenes.ApplyPending();
        Lifecycle.RunStarts();
        EventSystem.Dispatch();
        RunFixedSteps();

        Lifecycle.RunStarts();
        Lifecycle.Updates.Tick();
        mainThread.RunPosted();
        DelayedCalls.RunDue();
        Scheduler.Resume(FramePhase.Update);

        Lifecycle.RunStarts();
        Lifecycle.LateUpdates.Tick();
        Canvases.ForceLayout();

        Scheduler.Resume(FramePhase.EndOfFrame);
        Lifecycle.DestroyDoomed();
        Canvases.ForceLayout();
        Preferences.WriteIfDue();
    }

    /// <summary>Losing focus, or being minimised, is the desktop's pause.</summary>
    public void SetFocus(bool focused)
    {
        if (Application.HasFocus == focused)
        {
            return;
        }

        Application.HasFocus = focused;
        Lifecycle.Focuses.Notify(focused);
        Lifecycle.Pauses.Notify(!focused);
        if (!focused)
        {
            InputFeed.Cancel();
            Preferences.Save();
        }
    }

    /// <summary>Quits. Destroy steps save state, so the preferences are written only after the last of them.</summary>
    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        Lifecycle.Quits.Notify();
        Application.RaiseQuitting();
        Scenes.DestroyEverything();
        Preferences.Flush();
        ProcessState.Reset();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    private static void RunFixedSteps()
    {
        var frameTime = Time.DeltaTime;
        Time.DeltaTime = Time.FixedDeltaTime;
        while (Time.TakeFixedStep())
        {
            Lifecycle.FixedUpdates.Tick();
            PhysicsWorld.Step();
            Scheduler.Resume(FramePhase.FixedStep);
        }

        Time.DeltaTime = frameTime;
        PhysicsWorld.Interpolate();
    }
}
