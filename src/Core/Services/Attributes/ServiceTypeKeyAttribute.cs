namespace Vessant;

/// <summary>Makes a service interface configurable: the configuration names its implementation under a path.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = false)]
public sealed class ServiceTypeKeyAttribute(string typeKey, string defaultType = "") : Attribute
{
    public ServiceTypeKeyAttribute(string typeKey, Type defaultType)
        : this(typeKey, defaultType.FullName!)
    {
    }

    public string TypeKey { get; } = typeKey;

    /// <summary>An older path, read where the configuration has nothing under <see cref="TypeKey"/>.</summary>
    public string? FormerTypeKey { get; set; }

    public string DefaultType { get; } = defaultType;
}
