namespace Crumple.Engine.Physics;

/// <summary>Where a ray met a collider. The default value is a miss.</summary>
public readonly record struct RayHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Body? Body => Collider?.Body;
}
