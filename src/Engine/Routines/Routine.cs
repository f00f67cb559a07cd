/*
 * Drives nested step enumerators as one routine. Advance runs the current one until it yields a
 * wait that is not itself steps, and IsDue tells whether that wait is over in a given phase. The
 * owner's RoutineCount rises on construction and falls once, in Stop, which finished steps and
 * exceptions also reach.
 */
namespace Crumple.Engine;

/// <summary>The handle of a procedure that runs a piece at a time, across frames.</summary>
public sealed class Routine
{
    private Stack<IEnumerator<Wait>>? callers;
    private IEnumerator<Wait> current;
    private Wait wait;
    private int yieldedInFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps, string? name)
    {
        (Owner, Steps, Name, current) = (owner, steps, name, steps);
        owner.RoutineCount++;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal IEnumerator<Wait> Steps { get; }

    internal string? Name { get; }

    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Owner.RoutineCount--;
        }
    }

    /// <summary>
    /// An Update wait never ends in the frame that yielded it: Seconds(0) yielded in frame 10 is
    /// due from frame 11. The other phases check neither frame nor time.
    /// </summary>
    internal bool IsDue(FramePhase phase) =>
        IsRunning && wait.Phase == phase && (phase != FramePhase.Update || (yieldedInFrame != Time.FrameCount && HasWaited));

    internal void Advance()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Error($"A routine of {Owner} failed: {exception}");
        }
    }

    private bool HasWaited =>
        Time.ExactGameSeconds + Time.Tolerance >= wait.GameTime
        && Time.ExactRealSeconds + Time.Tolerance >= wait.RealTime
        && wait.Awaited is not Routine { IsRunning: true };

    /// <summary>
    /// Nested steps begin within the same call, and their caller goes on in it when they end.
    /// IsRunning is checked again each round because the steps may stop their own routine.
    /// </summary>
    private void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!current.MoveNext())
            {
                if (callers is null || !callers.TryPop(out var caller))
                {
                    Stop();
                    return;
                }

                current = caller;
            }
            else if (current.Current.Awaited is IEnumerator<Wait> inner)
            {
                (callers ??= []).Push(current);
                current = inner;
            }
            else
            {
                wait = current.Current;
                yieldedInFrame = Time.FrameCount;
                return;
            }
        }
    }
}
