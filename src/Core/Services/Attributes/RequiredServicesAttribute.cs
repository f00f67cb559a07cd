namespace Vessant;

/// <summary>The services that must each be installed exactly once, and start before this one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RequiredServicesAttribute : ServiceListAttribute
{
    public RequiredServicesAttribute() { }

    public RequiredServicesAttribute(params Type[] types) : base(types) { }

    public RequiredServicesAttribute(params string[] typeNames) : base(typeNames) { }

    public IReadOnlyList<string> RequiredServicesTypeNames => TypeNames;
}
