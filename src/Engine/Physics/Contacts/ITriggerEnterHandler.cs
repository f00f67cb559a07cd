namespace Crumple.Engine.Physics;

/// <summary>
/// Hears when a collider on its node, or of the body on its node, begins to overlap another. At least one of the two is a
/// trigger, and at least one belongs to a <see cref="Body"/>.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
