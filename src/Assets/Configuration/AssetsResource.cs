namespace Vessant.Assets;

/// <summary>A configured resource: either its default variant alone, or a choice of named ones.</summary>
public sealed class AssetsResource
{
    public string identifier = "";
    public AssetsResourceVariant defaultVariant = new();
    public List<AssetsResourceVariant> variants = [];

    public bool HasVariants => variants.Count > 0;

    public IEnumerable<AssetsResourceVariant> GetVariants() => HasVariants ? variants : [defaultVariant];

    /// <summary>The first variant that is among the running service's default variants.</summary>
    public AssetsResourceVariant GetVariant()
    {
        if (!HasVariants)
        {
            return defaultVariant;
        }

        var defaults = Core.Assets?.GetDefaultVariants() ?? [];
        return variants.Find(variant => defaults.Contains(variant.identifier)) ?? throw new ArgumentException(
            $"Resource with identifier \"{identifier}\" contains at least one variant. " +
            "None from default variants were found. Use GetVariant with variantName instead.");
    }

    public AssetsResourceVariant GetVariant(string variantIdentifier) =>
        variants.Find(variant => variant.identifier == variantIdentifier) ?? throw new ArgumentException(
            $"Variant with identifier \"{variantIdentifier}\" does not exist in \"{identifier}\" resource.");
}
