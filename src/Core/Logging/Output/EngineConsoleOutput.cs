/*
 * Routes each message, as text, to the engine log call that matches its severity.
 */
namespace Vessant.FilteredLogger.Output;

/// <summary>Writes to the engine's console.</summary>
public sealed class EngineConsoleOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity)
    {
        var text = message?.ToString() ?? "null";
        // Tests equality, not flags, so None or a combination such as All writes nothing.
        if (severity == Severity.Error)
        {
            EngineLog.Error(text);
        }
        else if (severity == Severity.Warning)
        {
            EngineLog.Warning(text);
        }
        else if (severity == Severity.Info)
        {
            EngineLog.Info(text);
        }
    }
}
