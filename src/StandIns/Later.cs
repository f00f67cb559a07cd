namespace Crumple.StandIns;

/// <summary>
/// How stand-ins answer: never inside the call, since callers are written for libraries that take their time. It needs no
/// node, so neither a scene reload nor a stopped game clock holds an answer up. For the main thread only.
/// </summary>
public static class Later
{
    /// <summary>Runs the action in the next frame. Actions run in the order in which they were handed in.</summary>
    public static void Run(Action action)
    {
        var frames = SynchronizationContext.Current ?? throw new InvalidOperationException("The engine is not running here.");
        var askedInFrame = Time.FrameCount;
        frames.Post(RunIfDue, null);

        void RunIfDue(object? state)
        {
            if (Time.FrameCount > askedInFrame)
            {
                action();
            }
            else
            {
                frames.Post(RunIfDue, null);
            }
        }
    }

    /// <summary>Wraps a request's callback so that only the first answer counts, and arrives in the frame after it.</summary>
    public static Action<T> Once<T>(Action<T> callback)
    {
        var isAnswered = false;
        return answer =>
        {
            if (isAnswered)
            {
                return;
            }

            isAnswered = true;
            Run(() => callback(answer));
        };
    }
}
