namespace Vessant.Utility;

/// <summary>Hands callbacks to the main thread, and work to threads of its own.</summary>
public static class ThreadUtility
{
    private static bool wasDispatched;
    private static int mainThreadId;

    // A field-like event appends by compare-and-exchange, so posting takes no lock.
    private static event Action? AwaitingCallbacks;

    /// <summary>False on every thread until <see cref="SetMainThreadId"/> has run.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public static void SetMainThreadId() => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs the callback at once on the main thread; from any other, queues it for the next frame.</summary>
    public static void ExecuteOnMainThread(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        if (!IsMainThread)
        {
            AwaitingCallbacks += callback;
            return;
        }

        if (!wasDispatched)
        {
            Log.Warning(
                "The main thread dispatcher method was never called. " +
                "Call ThreadUtility.InvokeAwaitingCallbacks every frame, or install the host service.");
        }

        callback();
    }

    /// <summary>Runs what is queued, in order. A callback that raises is logged and the rest still run.</summary>
    public static void InvokeAwaitingCallbacks()
    {
        wasDispatched = true;
        foreach (var callback in Delegate.EnumerateInvocationList(Interlocked.Exchange(ref AwaitingCallbacks, null)))
        {
            EngineLog.Guard(callback);
        }
    }

    /// <summary>The callback runs on the new thread when the work has ended, however it ended.</summary>
    public static Thread RunMethodInThread(Action target, Action? callback = null) => Start(target.Method.Name, callback, () =>
    {
        target();
        return Task.CompletedTask;
    });

    /// <summary>The callback runs on whichever thread completes the task.</summary>
    public static Thread RunMethodInThreadAsync(Func<Task> target, Action? callback = null) =>
        Start(target.Method.Name, callback, target);

    private static Thread Start(string name, Action? callback, Func<Task> work)
    {
        // A background thread cannot keep the process alive once its window has closed.
        var thread = new Thread(() => _ = RunAsync(name, work, callback)) { Name = name, IsBackground = true };
        thread.Start();
        return thread;
    }

    private static async Task RunAsync(string name, Func<Task> work, Action? callback)
    {
        var result = "Success";
        Task? task = null;
        Log.InfoFormat("[Thread / {0}] Started", name);
        try
        {
            await (task = work()).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            result = task is { IsCanceled: true } ? "Async task cancelled." : ReportFailure(name, error);
        }

        Log.InfoFormat("[Thread / {0}] Result: {1}", name, result);
        EngineLog.Guard(callback);
    }

    private static string ReportFailure(string name, Exception error)
    {
        var (line, result) = error switch
        {
            ThreadAbortException => ($"Thread aborted while executing {name}", "Aborted"),
            { InnerException: ThreadAbortException } =>
                ($"Thread aborted with nested exception while executing {name}", "Aborted with nested exception"),
            _ => ($"Exception while executing thread:\n{error}", "Unexpected error"),
        };
        Log.Error(line);
        return result;
    }

    [ProcessReset]
    private static void ResetStatics() => (wasDispatched, mainThreadId, AwaitingCallbacks) = (false, 0, null);
}
