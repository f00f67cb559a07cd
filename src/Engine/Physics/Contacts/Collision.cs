namespace Crumple.Engine.Physics;

/// <summary>The collider that was hit, and the first point of contact in world space.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point);
