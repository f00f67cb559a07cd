/*
 * Carries a vehicle down along a height curve, reports the landing through a callback, then climbs
 * back up the same curve. ShowAnim stores the callback, restarts the curve and enables the
 * component. OnUpdate then moves animFactor forwards until Land flips isShowing, and backwards
 * until it reaches 0 and the component disables itself. OnCreate must run before ShowAnim, because
 * it caches the curve length and base position that SetPosition uses.
 */
namespace Crumple.Game.Gameplay;

/// <summary>The magnet that lowers each new vehicle onto the platform and then rises again.</summary>
public sealed class VehicleFeeder : SceneSingleton<VehicleFeeder>
{
    /// <summary>
    /// Multiplies the step on the way up: with the default curve and speed, the descent takes 1
    /// second and the rise a third of that.
    /// </summary>
    private const float RiseFactor = 3;

    /// <summary>The feeder's local height over curve time.</summary>
    public Curve positionCurve = Curve.EaseInOut(0, 25, 2, 0);

    /// <summary>Curve time per second. The speed upgrade replaces it.</summary>
    public float speed = 2;

    /// <summary>The magnet's head, which is set down on the vehicle's top.</summary>
    public required Node feederLocalTrans;

    private Vector3 transLocPos;
    private float positionCurveLength;
    private bool isShowing;
    private float animFactor;
    private Action? onDoneAction;

    public void ShowAnim(VehicleShapes? vehicle, Action? doneAction)
    {
        onDoneAction = doneAction;
        if (vehicle.Exists())
        {
            vehicle.Trans.SetParent(Node);
            vehicle.Trans.LocalPosition = Vector3.Zero;
            // PositionUp is converted from world space to the space of the head's parent, because
            // the result is assigned as a local height.
            var top = feederLocalTrans.Parent?.InverseTransformPoint(vehicle.PositionUp) ?? vehicle.PositionUp;
            feederLocalTrans.LocalPosition = new Vector3(0, top.Y, 0);
        }

        animFactor = 0;
        SetPosition();
        isShowing = true;
        Enabled = true;
        SfxManager.Instance?.PlaySound(SfxClipType.magnetDown);
    }

    /// <summary>Returns to the top at once. The vehicle that was on its way is never reported as landed.</summary>
    public void StopAnim()
    {
        onDoneAction = null;
        animFactor = 0;
        SetPosition();
        SfxManager.Instance?.StopSound(SfxClipType.magnetDown);
        SfxManager.Instance?.StopSound(SfxClipType.magnetDrop);
        Enabled = false;
    }

    public void SetPosition()
    {
        // A frame can overshoot either end: on the default curve 2.03 becomes 2, so the rise
        // starts from exactly there.
        animFactor = Math.Clamp(animFactor, 0, positionCurveLength);
        transLocPos.Y = positionCurve.Evaluate(animFactor);
        Node.LocalPosition = transLocPos;
    }

    public void Handle_OnParameterChanged(ParametersManager.ParameterType type)
    {
        if (type == ParametersManager.ParameterType.speed && ParametersManager.Optional is { } parameters)
        {
            speed = parameters.MagnetSpeed;
        }
    }

    public void TestAnimShow() => ShowAnim(null, null);

    public void TestAnimHide() => isShowing = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        transLocPos = Node.LocalPosition;
        positionCurveLength = positionCurve.Keys[^1].Time;
        ParametersManager.Optional?.OnParameterChanged += Handle_OnParameterChanged;
        Enabled = false;
    }

    /// <summary>
    /// Subscribing alone would not deliver a speed that is already set, so it is read once here.
    /// </summary>
    protected override void OnStart() => Handle_OnParameterChanged(ParametersManager.ParameterType.speed);

    protected override void OnUpdate()
    {
        var step = Time.DeltaTime * speed;
        animFactor += isShowing ? step : -RiseFactor * step;
        if (isShowing && animFactor >= positionCurveLength)
        {
            Land();
        }
        else if (!isShowing && animFactor <= 0)
        {
            Enabled = false;
        }

        SetPosition();
    }

    protected override void OnDestroy() => ParametersManager.Optional?.OnParameterChanged -= Handle_OnParameterChanged;

    private void Land()
    {
        isShowing = false;
        // Cleared before it is invoked, so that a callback which calls ShowAnim again does not
        // have its new action wiped.
        var landed = onDoneAction;
        onDoneAction = null;
        landed?.Invoke();
        SfxManager.Instance?.StopSound(SfxClipType.magnetDown);
        SfxManager.Instance?.PlaySound(SfxClipType.magnetDrop);
    }
}
