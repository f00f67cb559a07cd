namespace Vessant;

/// <summary>The module that stored type names give for a type, where that is not its assembly's name less "Vessant.".</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface)]
public sealed class ModuleNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
