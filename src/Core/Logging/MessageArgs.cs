using System.Globalization;

namespace Vessant.FilteredLogger;

/// <summary>A format and its arguments, kept apart until an output accepts the line.</summary>
internal readonly ref struct MessageArgs(string format, ReadOnlySpan<object?> arguments)
{
    private readonly ReadOnlySpan<object?> arguments = arguments;

    public string GetMessage() => arguments.IsEmpty ? format : string.Format(CultureInfo.InvariantCulture, format, arguments);
}
