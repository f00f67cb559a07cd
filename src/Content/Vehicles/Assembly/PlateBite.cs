namespace Crumple.Content.Vehicles;

/// <summary>
/// Ties crush particles to one plate. By themselves they start with whichever arm touches first, and stop for good when the
/// quickest one has closed.
/// </summary>
internal sealed class PlateBite(PressSideEnum side, VehicleCrushParticles particles) : Component
{
    /// <summary>Bridges the odd frame in which the metal does not give.</summary>
    private const float Linger = 0.04f;

    private PressArm? arm;
    private float biteEnds;

    protected override void OnStart()
    {
        arm = PressArmController.Optional?.GetPressArm(side);
        Node.GetInParent<VehicleShapes>()?.CrushingValueChangedEvent += Bite;
    }

    protected override void OnLateUpdate()
    {
        if (arm is not null && Time.GameSeconds >= biteEnds)
        {
            particles.StopCrushing(arm);
        }
    }

    private void Bite(PressSideEnum crushed, float weight)
    {
        if (crushed == side && arm is not null)
        {
            biteEnds = Time.GameSeconds + Linger;
            particles.StartCrushing(arm);
        }
    }
}
