namespace Crumple.Game.Gameplay;

/// <summary>
/// Moves or scales its node with a main shape, never backwards. It can finish the way by itself once an arm lets go.
/// </summary>
public sealed class BlendShapeTransform : Component
{
    public bool usePosition = true;
    public Vector3 locPosStart, locPosEnd;

    /// <summary>Nodes that take the same local position.</summary>
    public Node[] relatedPosTrans = [];

    public bool useScale;
    public Vector3 scaleStart = Vector3.One, scaleEnd = new(1, 0.5f, 0.5f);

    /// <summary>Nodes that take the same local scale.</summary>
    public Node[] relatedScaleTrans = [];

    /// <summary>Plays the release animation when the arm of <see cref="pressSide"/> lets go.</summary>
    public bool useAutoTransAnim;

    public PressSideEnum pressSide = PressSideEnum.ANY;

    public Curve releaseAnimCurve = new(
        new CurveKey(0, 0, 0, 0, 0, 0),
        new CurveKey(0.2f, 0.1f, 1.6f, 1.6f, 0.3333333f, 0.3333333f),
        new CurveKey(0.5f, 1, 4.15f, 4.15f, 0.16f, 0));

    /// <summary>Parts that hold the node up: the release waits until all of them are off.</summary>
    public VehiclePart[] releaseIfDetached = [];

    public string releaseAnimCorName = "ReleaseAnimCor";

    private float lastFactor;

    public void Init()
    {
        // Several shapes may share this node, and each of them calls this.
        PressArm.ArmEndCrashingEvent -= ArmEndCrashing;
        PressArm.ArmEndCrashingEvent += ArmEndCrashing;
    }

    public void SetTrans(float factor)
    {
        if (factor < lastFactor)
        {
            return;
        }

        lastFactor = factor;
        if (usePosition)
        {
            Node.LocalPosition = Maths.Lerp(locPosStart, locPosEnd, factor);
            relatedPosTrans.SetLocalPosition(Node.LocalPosition);
        }

        if (useScale)
        {
            Node.LocalScale = Maths.Lerp(scaleStart, scaleEnd, factor);
            relatedScaleTrans.SetLocalScale(Node.LocalScale);
        }
    }

    public void ArmEndCrashing(PressArm pressArm)
    {
        if (useAutoTransAnim && pressSide.Includes(pressArm.PressSideType)
            && !Array.Exists(releaseIfDetached, static part => part.Exists() && !part.isDetached))
        {
            PressArm.ArmEndCrashingEvent -= ArmEndCrashing;
            StartRoutine(ReleaseAnimCor(), releaseAnimCorName);
        }
    }

    /// <summary>Skips ahead to where the curve passes the present pose, and plays on from there.</summary>
    public IEnumerator<Wait> ReleaseAnimCor()
    {
        for (var time = 0f; time < 1;)
        {
            // While time stands still, skipping ahead would never get anywhere.
            if (Time.DeltaTime <= 0)
            {
                yield return Wait.NextFrame;
                continue;
            }

            time += Time.SmoothDeltaTime;
            var factor = releaseAnimCurve.Evaluate(time);
            if (factor >= lastFactor)
            {
                SetTrans(factor);
                yield return Wait.EndOfFrame;
            }
        }

        yield return Wait.EndOfFrame;
        SetTrans(1);
    }

    protected override void OnDestroy() => PressArm.ArmEndCrashingEvent -= ArmEndCrashing;
}
