/*
 * Keeps routines in the order they were started. Start runs one up to its first wait, Resume
 * advances those due in a phase, and Stop only marks matches as ended. Ended routines leave the
 * list when Resume finishes its pass, so indices hold while steps start or stop others.
 */
namespace Crumple.Engine;

/// <summary>Resumes routines in the order they were started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Running = [];

    public static Routine? Start(Component owner, IEnumerator<Wait> steps, string? name)
    {
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy)
        {
            EngineLog.Warning($"{owner} cannot start a routine while its node is not active.");
            return null;
        }

        var routine = new Routine(owner, steps, name);
        // Listed before its first steps run, so that a Stop called from them finds it.
        Running.Add(routine);
        routine.Advance();
        return routine;
    }

    public static void Stop(Component owner, string? name = null, IEnumerator<Wait>? steps = null)
    {
        // The scan ends early once the owner has no running routines. A null name or null steps
        // matches any.
        for (var i = 0; owner.RoutineCount > 0 && i < Running.Count; i++)
        {
            var routine = Running[i];
            if (routine.Owner == owner && (name is null || routine.Name == name) && (steps is null || routine.Steps == steps))
            {
                routine.Stop();
            }
        }
    }

    public static void Resume(FramePhase phase)
    {
        // Routines started during this pass have run already.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].IsDue(phase))
            {
                Running[i].Advance();
            }
        }

        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    [ProcessReset]
    private static void ResetStatics() => Running.Clear();
}
