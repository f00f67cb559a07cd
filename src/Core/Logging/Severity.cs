namespace Vessant;

/// <summary>The weight of a log line, or a mask of the weights that pass a filter.</summary>
[Flags]
public enum Severity
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 4,
    All = Info | Warning | Error,
}
