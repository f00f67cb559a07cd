namespace Vessant;

/// <summary>Marks a field that is a node's state rather than its configuration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DontSerializeToConfigAttribute : Attribute;
