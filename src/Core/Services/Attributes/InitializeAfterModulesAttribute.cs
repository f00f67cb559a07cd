/*
 * Passes types or type names to ServiceListAttribute and gives back that base's TypeNames as
 * ModulesTypeNames; the attribute is not inherited, so a derived service class must carry its own
 * list.
 */
namespace Vessant;

/// <summary>The older form of <see cref="InitializeAfterServicesAttribute"/>, read only where that is absent.</summary>
[Obsolete("InitializeAfterModulesAttribute is obsolete. Use InitializeAfterServicesAttribute instead.")]
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeAfterModulesAttribute : ServiceListAttribute
{
    public InitializeAfterModulesAttribute() { }

    public InitializeAfterModulesAttribute(params Type[] types) : base(types) { }

    public InitializeAfterModulesAttribute(params string[] typeNames) : base(typeNames) { }

    public IReadOnlyList<string> ModulesTypeNames => TypeNames;
}
