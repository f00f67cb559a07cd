/*
 * Feeds the logger its severity mask, output type and category rules from fields that a patch can
 * change. The mask and output come from the release settings, and Categories merges three sources
 * into one cached list.
 */
using Vessant.FilteredLogger;

namespace Vessant.FilteredLoggerConfigurator;

/// <summary>The log's output and filters. A patch may null any part of it, and the log has to go on regardless.</summary>
[ModuleName("LoggerConfigurator")]
public class LoggerConfiguratorConfigNode : JsonConfigNode, ILoggerOutputConfig
{
    public const string DefaultNodeFileName = "Logger Config Node";

    private const Severity ReleaseFilter = Severity.Warning | Severity.Error;

    public BuildFilterSettings? releaseBuildFilterSettings = new(ReleaseFilter);
    public BuildFilterSettings? devBuildFilterSettings = new();
    public BuildFilterSettings? editorFilterSettings = new();
    public CategoryGroup? predefinedCategories = new("Predefined Categories", disableCategoriesChanges: true);
    public List<CategoryConfig>? customCategories = [];
    public List<CategoryGroup>? groupedCategories = [];

    /// <summary>
    /// Built on first use and dropped after an external update, so the next read sees the patched
    /// fields.
    /// </summary>
    private List<CategoryConfig>? allCategories;

    public BuildFilterSettings CurrentBuildFilterSettings => releaseBuildFilterSettings ?? new(ReleaseFilter);

    /// <summary>
    /// The last Prepend ends up in front: predefined, then custom, then grouped categories. The
    /// logger keeps the first of two equal names, so this order decides which wins.
    /// </summary>
    public IReadOnlyList<CategoryConfig> Categories => allCategories ??=
    [
        .. (groupedCategories ?? []).Select(group => group?.categories)
            .Prepend(customCategories)
            .Prepend(predefinedCategories?.categories)
            .SelectMany(categories => categories ?? [])
            .OfType<CategoryConfig>(),
    ];

    public Severity TypeFilter => CurrentBuildFilterSettings.typeFilter;

    public Type? OutputProviderType => CurrentBuildFilterSettings.OutputProviderType;

    public bool DisableBuiltInOutput => true;

    protected override void OnContentExternallyUpdated() => allCategories = null;
}
