namespace Crumple.Engine.Particles;

/// <summary>Particles emitted all at once, <paramref name="Time"/> seconds into each of the emitter's cycles.</summary>
public readonly record struct Burst(int Count, float Time = 0);
