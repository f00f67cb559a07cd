using Crumple.Engine.Physics;

namespace Crumple.Engine.Particles;

/// <summary>Hears, at most once a frame, that particles of the emitter on its node have struck something.</summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(Collider other);
}
