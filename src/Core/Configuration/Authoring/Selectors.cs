namespace Vessant;

/// <summary>Offers an authoring tool the values that a field may take. Selectors do nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class SelectorAttribute(params string[] elements) : Attribute
{
    public virtual IReadOnlyList<string> Elements { get; } = elements;
}

/// <summary>Offers the values of one field of the entries under any of several configuration paths.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ConfigsMultipleValueSelectorAttribute(string[] paths, string fieldName) : SelectorAttribute
{
    public IReadOnlyList<string> Paths { get; } = paths;

    public string FieldName { get; } = fieldName;
}

/// <summary>Offers the values of one field of the entries under a configuration path.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ConfigValueSelectorAttribute(string path, string fieldName)
    : ConfigsMultipleValueSelectorAttribute([.. path.Yield()], fieldName)
{
    public string Path { get; } = path;
}

/// <summary>Offers the values of one field of the lists nested in the entries under a configuration path.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ConfigNestedValueSelectorAttribute(string path, string nestedPath, string fieldName)
    : ConfigValueSelectorAttribute(path, fieldName)
{
    public string NestedPath { get; } = nestedPath;
}
