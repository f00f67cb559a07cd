/*
 * Describes the output a logger starts with; its DisableBuiltInOutput is false because it is the
 * built-in output itself.
 */
using Vessant.FilteredLogger.Output;

namespace Vessant.FilteredLogger;

/// <summary>The built-in output: everything, to the engine's console.</summary>
public sealed class DefaultOutputConfig : ILoggerOutputConfig
{
    public IReadOnlyList<CategoryConfig>? Categories => null;

    public Severity TypeFilter => CategoryConfig.EverySeverity;

    public Type OutputProviderType => typeof(EngineConsoleOutput);

    public bool DisableBuiltInOutput => false;
}
