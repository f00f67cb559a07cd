namespace Crumple.Engine.Physics;

/// <summary>Hears when a trigger overlap ends by movement. Switching a collider off ends its overlaps silently.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
