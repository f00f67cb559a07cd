/*
 * Checks how many particles an emitter holds over time, how they collide, and how they are handed
 * to the renderer. Each test builds its emitter in a fresh engine and reads the result from the
 * emitter, a collision listener or a captured view.
 */
using Crumple.Engine.Particles;
using Crumple.Engine.Physics;
using Crumple.Engine.Rendering;

namespace Crumple.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Rates_and_bursts_emit_up_to_the_limit_and_playing_ends_with_the_last_particle()
    {
        var emitter = engine.Spawn(new ParticleEmitter { RateOverTime = 10, Bursts = [new(5)], Lifetime = 4, MaxParticles = 28 });
        engine.Run(0.55f);
        // The rate gives 5 and the burst 5. At 1.55 seconds it is 15 from the rate and 10 from two
        // bursts. At 2.55 seconds 40 would be due, but MaxParticles holds it at 28; none has
        // reached its lifetime of 4.
        Assert.Equal(10, emitter.Count);
        engine.Run(1);
        Assert.Equal(25, emitter.Count);
        engine.Run(1);
        Assert.Equal(28, emitter.Count);

        emitter.Stop();
        Assert.True(emitter.IsPlaying);
        engine.Run(4);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Shards_bounce_off_the_floor_and_report_it_without_allocating()
    {
        var emitter =
            new ParticleEmitter { Bursts = [new(20)], Loop = false, Lifetime = 9, GravityScale = 1, Collisions = new() };
        engine.Show(
            new Node("Floor") { new BoxCollider { Center = new(0, -2, 0), Size = new(50, 4, 50) } },
            new Node("Shards") { emitter, new Listener().As(out var listener) }.At(0, 3, 0));
        engine.Run(1.2f);

        // The run before this lets first-time allocations happen outside the measurement. The next
        // three seconds, bounces and listener calls included, may allocate nothing on this thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        engine.Run(3);

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.NotEqual(0, listener.Hits);
        Assert.Equal(20, emitter.Particles.ToArray().Count(particle => particle.Position.Y is >= 0 and < 0.1f));
    }

    [Theory]
    [InlineData(ParticleFacing.Billboard, 0, 0.5f)]
    [InlineData(ParticleFacing.Stretched, 1.5f, 0)]
    public void Flat_particles_face_the_camera_in_one_draw(ParticleFacing facing, float upX, float upY)
    {
        // The expected pair is the particle's up axis in world X and Y. A stretched one points
        // along its velocity, with length 0.5 + 10 × 0.1 = 1.5.
        var renderer = new ParticleRenderer(new Material()) { Facing = facing, Stretch = 0.1f };
        engine.Show(
            new Node("Eye") { new Camera().As(out var camera) }.At(0, 0, -9),
            new Node("Sparks") { new ParticleEmitter { Size = 0.5f }.As(out var emitter), renderer });
        emitter.Emit(3, new EmitOverrides(Velocity: new(10, 0, 0)));

        var view = new RenderView();
        view.Capture(camera);

        var drawn = Assert.Single(view.Batches.ToArray()).Instances;
        Assert.Equal((3, upX, upY, 0.5f), (drawn.Count, drawn[0].X.Y, drawn[0].Y.Y, drawn[0].Z.Z));
    }

    private sealed class Listener : Component, IParticleCollisionHandler
    {
        public int Hits { get; private set; }

        public void OnParticleCollision(Collider other) => Hits++;
    }
}
