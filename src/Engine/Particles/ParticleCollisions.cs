using Crumple.Engine.Physics;

namespace Crumple.Engine.Particles;

/// <summary>How particles bounce off solid colliders. Each moving particle costs one ray a frame.</summary>
/// <param name="Bounce">The share of the speed into the surface that comes back out.</param>
/// <param name="Slide">The share of the speed along the surface that is kept.</param>
/// <param name="LayerMask">The layers that particles hit.</param>
public sealed record ParticleCollisions(float Bounce = 0.3f, float Slide = 0.6f, int LayerMask = PhysicsWorld.AllLayers);
