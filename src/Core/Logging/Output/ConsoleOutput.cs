namespace Vessant.FilteredLogger.Output;

/// <summary>Writes to the process's standard output.</summary>
public sealed class ConsoleOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity)
    {
        if (severity is Severity.Info or Severity.Warning or Severity.Error)
        {
            Console.WriteLine(message);
        }
    }
}
