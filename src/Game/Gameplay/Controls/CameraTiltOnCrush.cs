/*
 * Swings the rig between two local rotations, driven by events of the press and of the vehicles.
 * The handlers only choose a direction through Tilt, which switches the component on; OnUpdate
 * then advances the shared travel and turns the node. OnCreate starts it switched off and
 * subscribes, and OnDestroy must undo the same three subscriptions.
 */
namespace Crumple.Game.Gameplay;

/// <summary>Tilts the camera's rig to watch the wreck fall, and back for the next vehicle.</summary>
public sealed class CameraTiltOnCrush : Component
{
    /// <summary>Tilts back when the next vehicle has landed, not as soon as it is loaded.</summary>
    public bool tiltOutOnReady;

    public Curve tiltCurve = Curve.EaseInOut(0, 0, 1, 1);
    public float speed = 3;

    /// <summary>Local Euler angles at rest and when tilted.</summary>
    public Vector3 startLocRot, endLocRot;

    private readonly EasedTravel travel = new();
    private bool isAnimating;
    private bool itTilted;

    public void CrushingDone() => TiltIn();

    public void TiltIn() => Tilt(true);

    public void TiltOut() => Tilt(false);

    /// <summary>
    /// The flag lets just one of the two vehicle events tilt back: this one when it is false,
    /// VehicleObjectReady when it is true.
    /// </summary>
    public void VehicleObjectLoaded(VehicleShapes vehicle, VehicleParams vehicleParams)
    {
        if (!tiltOutOnReady)
        {
            TiltOut();
        }
    }

    public void VehicleObjectReady(VehicleShapes vehicle, VehicleParams vehicleParams)
    {
        if (tiltOutOnReady)
        {
            TiltOut();
        }
    }

    protected override void OnCreate()
    {
        Enabled = false;
        PressArmController.CrushingDoneEvent += CrushingDone;
        VehicleShapesController.VehicleObjectLoadedEvent += VehicleObjectLoaded;
        VehicleShapesController.VehicleObjectIsReadyEvent += VehicleObjectReady;
    }

    protected override void OnUpdate()
    {
        if (!isAnimating)
        {
            return;
        }

        isAnimating = !(itTilted ? travel.Open(tiltCurve, speed) : travel.Shut(tiltCurve, speed));
        Enabled = isAnimating || itTilted;
        // Runs after the travel has moved, so the last step is still shown on the update that ends
        // the animation.
        Node.LocalEulerAngles = Maths.Lerp(startLocRot, endLocRot, travel.animFactor);
    }

    protected override void OnDestroy()
    {
        PressArmController.CrushingDoneEvent -= CrushingDone;
        VehicleShapesController.VehicleObjectLoadedEvent -= VehicleObjectLoaded;
        VehicleShapesController.VehicleObjectIsReadyEvent -= VehicleObjectReady;
    }

    private void Tilt(bool tilted)
    {
        // Asking for the current direction again does nothing, so a first vehicle that loads
        // before any crush starts no animation.
        if (itTilted != tilted)
        {
            (itTilted, isAnimating, Enabled) = (tilted, true, true);
        }
    }
}
