/*
 * Builds the city's rain and lightning as node trees. Rain stands by itself: falling drops,
 * splashes at ground level and a looping sound. Lightning instead hangs on the sun that the caller
 * passes in, where one LightingEffect is shared by both storm cells. Each cell emits a bolt as a
 * particle, and the rise in its particle count sets off that shared flash.
 */
using Crumple.Content.Art;
using Crumple.Engine.Particles;

namespace Crumple.Content.Sceneries;

/// <summary>The city's weather.</summary>
internal static class Storm
{
    private static readonly Mesh Bolt = MeshBuilder.Make("Bolt", mesh =>
    {
        mesh.Halo(Vector3.Zero, -Vector3.UnitZ, 0.45f, Color.Hex(0x9AA8FF, 0.6f));
        Vector3[] trunk =
        [
            new(0.05f, 0.6f, 0), new(-0.04f, 0.3f, 0), new(0.04f, 0.18f, 0), new(-0.06f, 0.02f, 0), new(0.03f, -0.08f, 0),
            new(-0.05f, -0.25f, 0), new(0, -0.6f, 0),
        ];
        // The branch starts at trunk[2], so it stays joined when that point moves; adding a point
        // before it shifts the index.
        mesh.Use(Color.White)
            .Tube(trunk, 0.014f, 4, endRadius: 0.006f)
            .Tube([trunk[2], new(0.13f, 0.08f, 0), new(0.11f, 0, 0), new(0.2f, -0.14f, 0)], 0.007f, 4, endRadius: 0.002f);
    });

    public static Node Rain() => new("Rain")
    {
        new Node("Drops")
        {
            // At 17 to 21 units a second for 0.42 seconds a drop travels about 7 to 9 units,
            // enough to bring it down from around y = 6.5. Change speed, lifetime and height
            // together.
            new ParticleEmitter
            {
                Shape = EmitterShape.Box(new(12, 5, 15), new(-0.22f, -1, 0), 1),
                Speed = (17, 21),
                Lifetime = 0.42f,
                Size = (0.014f, 0.024f),
                StartColor = Color.Hex(0xCFE0FF, 0.55f),
            },
            new ParticleRenderer(StockMaterials.Veil) { Facing = ParticleFacing.Stretched, Stretch = 0.035f },
            new QualityParticles { particlesSettings = [new(true, 90, 200, 0), new(true, 260, 600, 0)] },
        }.At(0.5f, 6.5f, 2),
        new ParticleEmitter
        {
            Shape = EmitterShape.Box(new(9, 0, 9), Vector3.UnitY, 25),
            RateOverTime = 110,
            Speed = (1, 2),
            Lifetime = 0.25f,
            Size = (0.03f, 0.055f),
            GravityScale = 1,
            StartColor = Color.Hex(0xCFE0FF),
        }.ToNode(StockMaterials.Luminous).At(-0.6f, 0, 2.6f).OnlyInHighQuality(),
        new SfxPlayHandler { clips = [SfxClipType.rain], startOnCreation = true, loop = true, volume = 0.45f },
    };

    /// <summary>Gives the sun two storm cells, out of step with each other. Each bolt flashes the light and the sky.</summary>
    public static Node Lightning(Node sun)
    {
        var flash =
            new LightingEffect { increaseLightIntensity = new(1, 2.4f), skyboxLightIntensity = new(Sky.RestingTint, 0.8f) };
        // The periods share no factor, so the offset between the two cycles repeats only after 11
        // * 17 = 187 seconds.
        return sun.With(flash, Cell(flash, x: -9, period: 11), Cell(flash, x: -2.5f, period: 17));
    }

    /// <summary>
    /// The flash must already hang on a node, since the cell only calls it.
    /// </summary>
    private static Node Cell(LightingEffect flash, float x, float period)
    {
        var strikes = new ParticleCountChangeEvent { manuallyPlayParticles = true, playDelayTime = new(2, period / 2) };
        // One particle at most, gone after 0.45 seconds, takes the count from 0 to 1 once a
        // period, so each bolt gives one flash.
        strikes.defaultEvents.OnCountChangeUpEvent.Add(flash.SetLightUp);
        return new Node("Storm cell")
        {
            new ParticleEmitter
            {
                Duration = period,
                Bursts = [new(1)],
                MaxParticles = 1,
                Shape = EmitterShape.Box(new(3, 0, 0), Vector3.UnitY),
                Speed = 0,
                Size = 9,
                Angle = (-12, 12),
                Lifetime = 0.45f,
                ColorOverLife = new(Color.White, Color.White, Color.Black, Color.White, Color.Black),
            },
            new ParticleRenderer(StockMaterials.Light) { Mesh = Bolt },
            strikes,
        }.At(x, 3.5f, 21);
    }
}
