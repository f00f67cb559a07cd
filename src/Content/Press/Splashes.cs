/*
 * Builds a node that holds four kinds of splash, small and big in water and in lava, and the
 * EffectMaker that hands them out. Build makes a settings entry for each kind, and Kind pairs a
 * count with an Effect taken from a node that Splash assembles. Each splash is drops, mist and
 * rings, all sized from one scale and coloured from a Liquid.
 */
using Crumple.Content.Art;
using Crumple.Engine.Particles;

namespace Crumple.Content.Press;

/// <summary>The pool of water and lava splashes.</summary>
internal static class Splashes
{
    /// <summary>
    /// The outer radius is 0.5, so the ring is one metre across and a particle's Size is its
    /// diameter in metres.
    /// </summary>
    private static readonly Mesh Ripple = MeshBuilder.Make(
        "Ripple", mesh => mesh.Lathe(new(0, 0.04f, 0), Vector3.UnitY, [new(0.5f, 0), new(0.43f, 0)], sides: 24));

    public static Node Build()
    {
        EffectMaker.EffectSettings[] kinds =
        [
            Kind(EffectTypeEnum.WaterSmallSplash, Water, scale: 0.4f, count: 5),
            Kind(EffectTypeEnum.WaterBigSplash, Water, scale: 1, count: 2),
            Kind(EffectTypeEnum.LavaSmallSplash, Lava, scale: 0.4f, count: 5),
            Kind(EffectTypeEnum.LavaBigSplash, Lava, scale: 1, count: 2),
        ];
        return new("Splashes") { kinds.Select(kind => kind.effect.Node), new EffectMaker { effects = kinds } };
    }

    private static Liquid Water => new(Drops: 0xFFFFFF, Deep: 0x7FE0F5, Mist: 0xFFFFFF, MistRise: 0);

    private static Liquid Lava => new(Drops: 0xFFE45C, Deep: 0xFF5A14, Mist: 0x3A2436, MistRise: 0.7f);

    /// <summary>
    /// Require looks for the Effect that Splash puts on its root node, so that component must stay
    /// there.
    /// </summary>
    private static EffectMaker.EffectSettings Kind(EffectTypeEnum type, Liquid liquid, float scale, int count) =>
        new(new Template(() => Splash(type, liquid, scale)).Build().Require<Effect>(), count);

    private static Node Splash(EffectTypeEnum type, Liquid liquid, float scale)
    {
        // Height grows with the square of launch speed, so the root makes the splash's height
        // follow scale. At 0.4 the pace is about 0.63, and the fastest drops leave at 6.3 instead
        // of 10.
        var pace = MathF.Sqrt(scale);
        var drops = Puffs.Burst(
            0xFFFFFF, (int)(70 * scale), EmitterShape.Box(new Vector3(2.2f, 0, 2.4f) * scale, Vector3.UnitY, 26),
            speed: (4.5f * pace, 10 * pace), size: (0.1f * pace, 0.34f * pace));
        (drops.Tints, drops.GravityScale, drops.Drag) = (new(Color.Hex(liquid.Drops), Color.Hex(liquid.Deep)), 1.7f, 0.3f);
        drops.Lifetime = (0.7f * pace, 1.15f * pace);

        var mist = Puffs.Burst(
            liquid.Mist, (int)(14 * scale), EmitterShape.Box(new Vector3(2.4f, 0, 2.6f) * scale, Vector3.UnitY, 80),
            speed: (2 * pace, 5 * pace), size: (0.4f * scale, 0.8f * scale));
        // Negative gravity lifts the mist. Water's zero leaves it without any pull.
        mist.GravityScale = -liquid.MistRise;

        // The last burst, at 0.44, must fall within Duration. Each ring lives 1.2 seconds, so all
        // three overlap and MaxParticles has to allow for three.
        var rings = new ParticleEmitter
        {
            PlayOnStart = false,
            Loop = false,
            Duration = 0.5f,
            Bursts = [new(1), new(1, 0.22f), new(1, 0.44f)],
            MaxParticles = 3,
            Speed = 0,
            Size = 7 * scale,
            Lifetime = 1.2f,
            StartColor = Color.Hex(liquid.Drops),
            SizeOverLife = new(new CurveKey(0, 0.3f, OutTangent: 1.5f), new CurveKey(1, 1)),
            ColorOverLife = new(Color.White, Color.White.WithAlpha(0)),
        };
        return new(type.ToString())
        {
            drops.ToNode(StockMaterials.Luminous),
            mist.ToNode(),
            new Node("Rings")
            {
                rings,
                new ParticleRenderer(StockMaterials.Veil) { Mesh = Ripple, Facing = ParticleFacing.Tumbling },
            },
            new Effect { effectType = type, particles = [drops, mist, rings] },
        };
    }

    /// <summary>The colours of a splash, and the share of gravity by which its mist rises.</summary>
    private readonly record struct Liquid(uint Drops, uint Deep, uint Mist, float MistRise);
}
