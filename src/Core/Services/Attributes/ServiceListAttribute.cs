namespace Vessant;

/// <summary>A list of services, kept as full type names so that it may name one whose module is not installed.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public abstract class ServiceListAttribute(params string[] typeNames) : Attribute
{
    protected ServiceListAttribute(Type[] types)
        : this(Array.ConvertAll(types, type => type.FullName!))
    {
    }

    internal IReadOnlyList<string> TypeNames { get; } = typeNames;
}
