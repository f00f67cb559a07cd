namespace Vessant;

/// <summary>The services that start before this one when they are installed.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeAfterServicesAttribute : ServiceListAttribute
{
    public InitializeAfterServicesAttribute() { }

    public InitializeAfterServicesAttribute(params Type[] types) : base(types) { }

    public InitializeAfterServicesAttribute(params string[] typeNames) : base(typeNames) { }

    public IReadOnlyList<string> ServicesTypeNames => TypeNames;
}
