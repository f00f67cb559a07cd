using Crumple.Engine.Particles;

namespace Crumple.Content.Art;

/// <summary>Round particles that swell and shrink away: steam, dust, smoke and spray.</summary>
internal static class Puffs
{
    private static readonly Mesh Ball = MeshBuilder.Make("Puff", mesh => mesh.Sphere(Vector3.Zero, 0.5f, sides: 10));
    private static readonly Curve Swell = Curve.Eased((0, 0.35f), (0.25f, 1), (1, 0));

    /// <summary>A few puffs at once, each time the emitter is played.</summary>
    public static ParticleEmitter Burst(uint rgb, int count, EmitterShape shape, Spread speed, Spread size) => new()
    {
        PlayOnStart = false,
        Loop = false,
        Duration = 0.1f,
        Bursts = [new(count)],
        MaxParticles = count * 2,
        Shape = shape,
        Speed = speed,
        Size = size,
        Lifetime = (0.45f, 0.8f),
        Drag = 3,
        StartColor = Color.Hex(rgb),
        SizeOverLife = Swell,
    };

    /// <summary>Lets a burst go on puffing for a while.</summary>
    public static ParticleEmitter Lasting(this ParticleEmitter burst, float seconds, float perSecond)
    {
        (burst.Duration, burst.RateOverTime) = (seconds, perSecond);
        return burst;
    }

    /// <summary>A steady column that leans with the wind.</summary>
    public static ParticleEmitter Plume(uint rgb, float perSecond, float size, float lifetime) => new()
    {
        RateOverTime = perSecond,
        MaxParticles = (int)(perSecond * lifetime) + 2,
        Shape = EmitterShape.Cone(new(0.35f, 1, 0), 12),
        Speed = (0.7f, 1),
        Size = (size * 0.7f, size),
        Lifetime = lifetime,
        StartColor = Color.Hex(rgb),
        SizeOverLife = Swell,
    };

    /// <summary>A node that emits and draws puffs, softly lit unless another material is given.</summary>
    public static Node ToNode(this ParticleEmitter emitter, Material? material = null) => new("Puffs")
    {
        emitter,
        new ParticleRenderer(material ?? StockMaterials.Vapour) { Mesh = Ball, Facing = ParticleFacing.Tumbling },
    };
}
