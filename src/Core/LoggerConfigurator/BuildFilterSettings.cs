/*
 * Stores the output class as a type name, which OutputProviderType resolves, former names
 * included, on each read.
 */
using Vessant.FilteredLogger;
using Vessant.FilteredLogger.Output;
using Vessant.Utility;

namespace Vessant.FilteredLoggerConfigurator;

/// <summary>Where one kind of build logs, and how much.</summary>
public sealed class BuildFilterSettings(Severity typeFilter)
{
    public string? outputType = typeof(EngineConsoleOutput).FullName;
    public Severity typeFilter = typeFilter;
    public bool autogenerateCategories = true;

    /// <summary>
    /// Without an argument the mask lets every severity through.
    /// </summary>
    public BuildFilterSettings()
        : this(CategoryConfig.EverySeverity)
    {
    }

    public Type? OutputProviderType
    {
        get => ReflectionUtility.GetTypeIncludingFormerNames(outputType);
        set => outputType = value?.FullName;
    }
}
