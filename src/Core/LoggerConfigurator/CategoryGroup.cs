/*
 * Bundles log categories under a name; its two lock flags stay out of the JSON.
 */
using Vessant.FilteredLogger;

namespace Vessant.FilteredLoggerConfigurator;

/// <summary>Log categories kept together under a name.</summary>
public sealed class CategoryGroup()
{
    public string name = "New Group";
    public List<CategoryConfig>? categories = [];

    [DontSerializeToJson]
    public bool disableNameChanges;

    [DontSerializeToJson]
    public bool disableCategoriesChanges;

    public CategoryGroup(string name, bool disableCategoriesChanges = false)
        : this()
    {
        this.name = name;
        this.disableCategoriesChanges = disableCategoriesChanges;
        // A group named in code has its name locked, whatever the caller chooses for its
        // categories.
        disableNameChanges = true;
    }
}
