/*
 * Builds the emitter nodes that MetalAssembly hangs on its plate followers. Beside and
 * UnderTopPlate both go through Shower, which puts the crush particles, a PlateBite for the same
 * side and the streak emitter on one node. No emitter here plays on start; PlateBite starts and
 * stops the crush particles as its own side gives way.
 */
using Crumple.Content.Art;
using Crumple.Engine.Particles;
using Crumple.Engine.Rendering;

namespace Crumple.Content.Vehicles;

/// <summary>What flies from between a plate and the metal while the press bites.</summary>
internal static class Sparks
{
    private static readonly Material Bright = MaterialPresets.Unlit("Sparks").TwoSided().WithoutFog();

    private static readonly Mesh Streak = MeshBuilder.Make("Spark", mesh => mesh
        .Polygon([new(0, 0.5f), new(-0.5f, 0.36f), new(0, -0.5f), new(0.5f, 0.36f)]));

    /// <summary>
    /// The pale inner star is set 0.02 in front of the yellow one, so that the two don't fight for
    /// the same depth.
    /// </summary>
    private static readonly Mesh Flash = MeshBuilder.Make("Flash", mesh => mesh
        .Use(0xFFC83C).Polygon(Outline.Star(7, 0.17f, 0.5f))
        .Use(0xFFFDEB).Polygon(Outline.Star(7, 0.12f, 0.3f), z: -0.02f));

    /// <param name="way">-1 for the left plate, 1 for the right.</param>
    /// <param name="spill">What flies among the sparks.</param>
    public static Node Beside(int way, Debris spill)
    {
        var spray = new Vector3(way * 0.15f, 0.75f, -1);

        // One plate keeps the beat for all three.
        VehicleCrushParticles beat = way < 0 ? new() : new()
        {
            vibrationHaptic = VibrationManager.HapticTypeEnum.Light,
            playSfxClip = spill.Landing,
            sfxPitch = 0.8f,
            sfxPitchIncrease = 0.006f,
        };
        // Spill streams at half a burst a second: the 20 chips of Debris.Glass give 10. The rate
        // must stay above 0, or Emitter would make a single burst instead of a loop.
        return Shower(Coachwork.SideOf(way), beat, EmitterShape.Box(new(0.05f, 0.6f, 0.2f), spray, 62)).With(
            new Node("Flash")
            {
                new ParticleEmitter
                {
                    // At 13 a second and 0.09 seconds each, about 1.2 flashes are alive on
                    // average, so one follows closely on another.
                    PlayOnStart = false,
                    RateOverTime = 13,
                    Shape = EmitterShape.Box(new(0, 0.5f, 0), spray),
                    Lifetime = 0.09f,
                    Speed = 0,
                    Size = (0.35f, 0.8f),
                    Angle = (0, 360),
                },
                new ParticleRenderer(Bright) { Mesh = Flash },
            }.At(-way * 0.08f, 0, -0.25f),
            spill.Emitter(EmitterShape.Cone(spray, 50, 0.2f), rate: spill.Count / 2f));
    }

    public static Node UnderTopPlate() =>
        Shower(PressSideEnum.TOP, new(), EmitterShape.Box(new(1.4f, 0.05f, 0.1f), new(0, 0.1f, -1), 70));

    /// <summary>
    /// The particles object must be the very one that PlateBite gets, or the component on this node
    /// would not follow its plate.
    /// </summary>
    private static Node Shower(PressSideEnum side, VehicleCrushParticles particles, EmitterShape shape) => new($"Sparks {side}")
    {
        particles,
        new PlateBite(side, particles),
        new ParticleEmitter
        {
            PlayOnStart = false,
            RateOverTime = 42,
            Shape = shape,
            Lifetime = (0.25f, 0.55f),
            Speed = (3.5f, 8),
            Size = (0.05f, 0.09f),
            GravityScale = 1,
            ColorOverLife = new(Color.Hex(0xFFFBDC), Color.Hex(0xFFD23C), Color.Hex(0xFF7A1A)),
            SizeOverLife = Curve.Lines((0, 1), (0.7f, 1), (1, 0.2f)),
        },
        new ParticleRenderer(Bright) { Mesh = Streak, Facing = ParticleFacing.Stretched, Stretch = 0.075f },
    };
}
