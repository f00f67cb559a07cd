namespace Crumple.Engine.Physics;

/// <summary>How a push or a twist acts on a <see cref="Body"/>.</summary>
public enum ForceMode
{
    /// <summary>Over one physics step, against the body's mass.</summary>
    Force,

    /// <summary>At once, against the body's mass.</summary>
    Impulse,

    /// <summary>At once, whatever the mass.</summary>
    VelocityChange,

    /// <summary>Over one physics step, whatever the mass.</summary>
    Acceleration,
}
