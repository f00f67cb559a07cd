namespace Crumple.Engine.Particles;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The unit axis that a mesh particle tumbles about. Flat particles turn in the plane of the screen.</summary>
    public Vector3 Axis;

    /// <summary>In radians.</summary>
    public float Angle;

    /// <summary>As drawn now: the start value times the emitter's course over life.</summary>
    public float Size;

    /// <inheritdoc cref="Size"/>
    public Color Color;

    internal float Spin;
    internal float StartSize;
    internal Color StartColor;
    internal float Age;
    internal float Lifetime;
}
