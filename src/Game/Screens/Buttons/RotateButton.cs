/*
 * Turns the node each frame by an angle read from a repeating curve. Time comes from the game
 * clock, or from startTime when the wobble is independent or plays once. Enable and Disable
 * restart startTime and set the component's Enabled, on which OnUpdate depends.
 */
namespace Crumple.Game.Screens;

/// <summary>Wobbles a button to draw the eye.</summary>
public sealed class RotateButton : Component
{
    public float curveMultiplier = 1;

    /// <summary>Degrees over time.</summary>
    public Curve angleZ = new();

    public float curveDuration = 1.5f;
    public float deltaStartTime;
    public float speed = 1;

    /// <summary>Count time from the moment of enabling, rather than wobble in step with the game's clock.</summary>
    public bool useIndependentTime;

    public bool playOnce;
    public bool flipRotation;

    private Quaternion? defRot;
    private float startTime;

    public int rotateDirection => flipRotation ? -1 : 1;

    public void Enable() => Switch(on: true);

    public void Disable() => Switch(on: false);

    /// <summary>Stops and straightens the button.</summary>
    public void Reset()
    {
        Disable();
        // Disable has already recorded defRot if it was missing, so the default is not used here.
        Node.LocalRotation = defRot.GetValueOrDefault();
    }

    public void SwitchRotateDirection() => flipRotation = !flipRotation;

    protected override void OnCreate() => defRot ??= Node.LocalRotation;

    protected override void OnEnable() => startTime = 0;

    protected override void OnUpdate()
    {
        var time = playOnce || useIndependentTime ? startTime : Time.GameSeconds * speed;
        // The remainder loops the curve: an offset of 0.5 plus a time of 1.2 with a duration of
        // 1.5 reads the curve at 0.2.
        var angle = angleZ.Evaluate((deltaStartTime + time) % curveDuration) * rotateDirection;
        Node.LocalRotation = Rotations.Euler(0, 0, angle * curveMultiplier);
        startTime += Time.DeltaTime * speed;
        // The node keeps its last angle when it stops; Reset is what straightens it.
        if (playOnce && startTime >= curveDuration)
        {
            Disable();
        }
    }

    private void Switch(bool on)
    {
        defRot ??= Node.LocalRotation;
        startTime = 0;
        Enabled = on;
    }
}
