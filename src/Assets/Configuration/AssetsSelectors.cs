namespace Vessant.Assets;

/// <summary>Offers an authoring tool the identifiers of the configured resources.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetsResourceSelectorAttribute()
    : ConfigValueSelectorAttribute(AssetsConfigNode.ConfigKey + "/resources", "identifier");

/// <summary>Marks a field that names a variant. The authoring tool supplies the choices.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetsResourceVariantSelectorAttribute : SelectorAttribute;
