namespace Crumple.Engine.Physics;

/// <summary>Hears when a solid collider on its node, or of the body on its node, hits another.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);
}
