namespace Crumple.Game.Gameplay;

/// <summary>One arm of the press. The vehicle's deformation tells it when it is in contact.</summary>
public sealed class PressArm : Component
{
    public PressSideEnum pressSide = PressSideEnum.TOP;

    /// <summary>The arm's local position when open, and at the end of its own travel.</summary>
    public Vector3 startPos, endPos;

    /// <summary>The shared travel at which this arm sets off.</summary>
    public float factorDelta;

    /// <summary>How fast it covers its own travel, relative to the shared one.</summary>
    public float factorMultiplier = 1;

    /// <summary>Its share of the press's load while in contact. The shares must not add up to more than 1.</summary>
    public float loadFactor = 0.33333f;

    /// <summary>The point that pushes into the vehicle; by default the arm's own node.</summary>
    public Node? pivotTrans;

    private Node? pivotParent;

    public static event Action<PressArm>? ArmStartCrashingEvent;

    public static event Action<PressArm>? ArmEndCrashingEvent;

    public Signal OnStartCrashingEvent { get; } = new();

    public Signal OnEndCrashingEvent { get; } = new();

    public bool isCrushing { get; set; }

    public PressSideEnum PressSideType => pressSide;

    public Vector3 PivotPosition => (pivotTrans ?? Node).Position;

    public Vector3 PivotStartPosition => pivotParent?.TransformPoint(startPos) ?? startPos;

    public Vector3 PivotEndPosition => pivotParent?.TransformPoint(endPos) ?? endPos;

    public void SetPosition(float factor) =>
        Node.LocalPosition = Maths.Lerp(startPos, endPos, (factor - factorDelta) * factorMultiplier);

    public void StartCrushing()
    {
        if (isCrushing)
        {
            return;
        }

        isCrushing = true;
        OnStartCrashingEvent.Invoke();
        ArmStartCrashingEvent?.Invoke(this);
    }

    /// <param name="onlyWhenNotMove">Keeps the contact while the touch is held.</param>
    public void StopCrushing(bool onlyWhenNotMove)
    {
        if (!isCrushing || (onlyWhenNotMove && Input.PointerHeld))
        {
            return;
        }

        isCrushing = false;
        OnEndCrashingEvent.Invoke();
        ArmEndCrashingEvent?.Invoke(this);
    }

    protected override void OnCreate() => pivotParent = (pivotTrans ?? Node).Parent;

    [ProcessReset]
    private static void ResetStatics() => ArmStartCrashingEvent = ArmEndCrashingEvent = null;
}
