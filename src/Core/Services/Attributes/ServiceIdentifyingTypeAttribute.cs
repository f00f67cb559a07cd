namespace Vessant.Initialization;

/// <summary>Marks the interface by which other services know, and depend on, a concrete service.</summary>
[AttributeUsage(AttributeTargets.Interface, Inherited = false)]
public sealed class ServiceIdentifyingTypeAttribute : Attribute;
