namespace Crumple.Engine.Particles;

/// <summary>How a <see cref="ParticleRenderer"/> turns its mesh.</summary>
public enum ParticleFacing
{
    /// <summary>Flat to the camera: smoke, flashes, cracks.</summary>
    Billboard,

    /// <summary>Flat to the camera, with its y axis drawn out along the velocity: sparks, rain.</summary>
    Stretched,

    /// <summary>Freely, about the particle's own axis: shards, scraps.</summary>
    Tumbling,
}
