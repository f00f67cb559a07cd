namespace Vessant;

/// <summary>Marks a method that controls and configured events may be bound to.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EventMethodAttribute : Attribute;
