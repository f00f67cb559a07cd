namespace Vessant.FilteredLogger;

/// <summary>An output of the log and the filter in front of it.</summary>
public interface ILoggerOutputConfig
{
    IReadOnlyList<CategoryConfig>? Categories { get; }

    Severity TypeFilter { get; }

    /// <summary>Anything but an <see cref="ILoggerOutput"/> stands for the built-in output.</summary>
    Type? OutputProviderType { get; }

    bool DisableBuiltInOutput { get; }
}
