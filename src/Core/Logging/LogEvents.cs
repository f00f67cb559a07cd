namespace Vessant.FilteredLogger;

/// <summary>The log, in a form that configured events can be bound to.</summary>
public static class LogEvents
{
    [EventMethod]
    public static void Info(string message) => Log.Info(message);

    [EventMethod]
    public static void Warning(string message) => Log.Warning(message);

    [EventMethod]
    public static void Error(string message) => Log.Error(message);
}
