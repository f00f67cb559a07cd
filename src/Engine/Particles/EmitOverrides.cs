namespace Crumple.Engine.Particles;

/// <summary>Start values that replace the emitter's own for one emission. The default overrides nothing.</summary>
public readonly record struct EmitOverrides(
    Vector3? Position = null, Vector3? Velocity = null, float? Size = null, Color? Color = null, float? Lifetime = null);
