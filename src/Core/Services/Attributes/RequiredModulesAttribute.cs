namespace Vessant;

/// <summary>The older form of <see cref="RequiredServicesAttribute"/>, read only where that is absent.</summary>
[Obsolete("RequiredModulesAttribute is obsolete. Use RequiredServicesAttribute instead.")]
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RequiredModulesAttribute : ServiceListAttribute
{
    public RequiredModulesAttribute() { }

    public RequiredModulesAttribute(params Type[] types) : base(types) { }

    public RequiredModulesAttribute(params string[] typeNames) : base(typeNames) { }

    public IReadOnlyList<string> RequiredModulesTypeNames => TypeNames;
}
