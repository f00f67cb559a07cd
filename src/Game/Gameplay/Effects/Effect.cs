using Crumple.Engine.Particles;

namespace Crumple.Game.Gameplay;

/// <summary>One splash of the <see cref="EffectMaker"/>'s pool. Its emitters must not loop, or it never comes free.</summary>
public sealed class Effect : Component
{
    public EffectTypeEnum effectType;
    public ParticleEmitter[] particles = [];
    public Vector3 positionOffset;

    public bool IsUsed { get; private set; }

    public void Show(Vector3 position)
    {
        if (!IsUsed)
        {
            IsUsed = true;
            Node.Position = position + positionOffset;
            Array.ForEach(particles, static emitter => emitter.Play());
        }
    }

    public void UpdateEffect() => IsUsed = IsUsed && Array.Exists(particles, static emitter => emitter.IsPlaying);

    public void SetParticles(ParticleEmitter[] emitters) => particles = emitters.Length > 0 ? emitters : particles;
}
