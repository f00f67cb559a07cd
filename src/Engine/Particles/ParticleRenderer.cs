using Crumple.Engine.Rendering;

namespace Crumple.Engine.Particles;

/// <summary>Draws the particles of the emitter on its node as tinted copies of one mesh, in a single draw.</summary>
public sealed class ParticleRenderer : Renderer
{
    private ParticleEmitter? emitter;

    public ParticleRenderer(Material material) => (Material, CastsShadows, ReceivesShadows) = (material, false, false);

    /// <summary>At size 1. A flat mesh faces -z.</summary>
    public Mesh Mesh { get; set; } = Mesh.Quad;

    public ParticleFacing Facing { get; set; }

    /// <summary>A stretched particle is longer than it is wide by the way it covers in this many seconds.</summary>
    public float Stretch { get; set; } = 0.04f;

    protected internal override void Submit(RenderView view)
    {
        emitter ??= Node.Get<ParticleEmitter>();
        foreach (ref readonly var particle in emitter is null ? [] : emitter.Particles)
        {
            var world = Facing switch
            {
                ParticleFacing.Billboard => Billboard(particle, view),
                ParticleFacing.Stretched => Stretched(particle, view),
                _ => Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateFromAxisAngle(particle.Axis, particle.Angle),
            };
            view.Add(this, Mesh, world with { Translation = particle.Position }, particle.Color);
        }
    }

    private static Matrix4x4 Billboard(in Particle particle, RenderView view)
    {
        var (sin, cos) = MathF.SinCos(particle.Angle);
        return Flat(view.Up * cos - view.Right * sin, view, particle.Size, particle.Size);
    }

    private static Matrix4x4 Flat(Vector3 up, RenderView view, float width, float height) => Matrix4x4.Create(
        new Vector4(Vector3.Cross(up, view.Forward) * width, 0),
        new Vector4(up * height, 0),
        new Vector4(view.Forward * width, 0),
        Vector4.UnitW);

    private Matrix4x4 Stretched(in Particle particle, RenderView view)
    {
        var seen = particle.Velocity - view.Forward * Vector3.Dot(particle.Velocity, view.Forward);
        var speed = seen.Length();
        return Flat(speed > 1e-4f ? seen / speed : view.Up, view, particle.Size, particle.Size + speed * Stretch);
    }
}
