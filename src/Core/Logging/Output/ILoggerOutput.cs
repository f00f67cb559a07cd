/*
 * An output must implement just the three-argument Log, to which the default overload forwards
 * without the context.
 */
namespace Vessant.FilteredLogger;

/// <summary>Somewhere that log lines go.</summary>
public interface ILoggerOutput
{
    void Log(object? message, uint priority, Severity severity, Node context) => Log(message, priority, severity);

    void Log(object? message, uint priority, Severity severity);
}
