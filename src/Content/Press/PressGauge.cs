namespace Crumple.Content.Press;

/// <summary>The needle of the pressure gauge: it leaps as the arms meet the vehicle, and trembles while they labour.</summary>
internal sealed class PressGauge : Component
{
    /// <summary>Degrees from upright to either end of the dial.</summary>
    public const float Sweep = 110;

    private const float Response = 11;

    private float pressure;

    protected override void OnLateUpdate()
    {
        var press = PressArmController.Instance;
        var load = press.ArmsLoad;
        var target = press.isMoving && !press.isBlocked ? 0.1f + 0.45f * (load + press.currentMoveFactor) : 0;
        pressure = Maths.Lerp(pressure, target, Time.DeltaTime * Response);
        Node.LocalEulerAngles = new(0, 0, Sweep * (1 - 2 * pressure) + 5 * load * MathF.Sin(Time.GameSeconds * 55));
    }
}
