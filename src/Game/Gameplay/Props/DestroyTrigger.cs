namespace Crumple.Game.Gameplay;

/// <summary>Destroys what enters the trigger on its node. A vehicle goes as a whole.</summary>
public sealed class DestroyTrigger : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other) => (other.Node.GetInParent<VehicleShapes>()?.Node ?? other.Node).Destroy();
}
