namespace Vessant.FilteredLogger.Output;

/// <summary>Writes to the process's standard output, with control characters written out.</summary>
public sealed class ConsoleOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity)
    {
        if (severity is Severity.Info or Severity.Warning or Severity.Error)
        {
            Console.WriteLine(EngineLog.Printable(message?.ToString() ?? ""));
        }
    }
}
