/*
 * Animates a node by evaluating curves at a time t and applying the results relative to the pose
 * the node had at Init. Enable starts a run, OnUpdate advances animTime and turns it into t, and
 * SetAnimation applies the pose for that t. A backward run also counts animTime upwards, but t is
 * then mirrored within animDuration. Init runs once, ahead of whichever entry point is used first,
 * and must see the node in its resting pose. Signals mark the start and end of runs in either
 * direction.
 */
namespace Crumple.Game.Screens;

/// <summary>Plays curves for position, rotation, scale, alpha and visibility on its node, forwards or backwards.</summary>
public sealed class AnimatedObject : Component
{
    public float speed = 1;
    public float globalCurveMultiplier = 1;
    public bool showWhenEnabled;
    public bool startOnlyWhenNotPlaying;
    public float animDuration = 2;
    /// <summary>
    /// Shifts where on the curves a run begins, without changing how long it lasts.
    /// </summary>
    public float deltaStartTime;
    public bool loop;

    /// <summary>Forward play runs on real time. Backward play never does.</summary>
    public bool useIndependentTime;

    public bool usePosition;
    public bool useOppositePosition;
    public Curve xPositionCurveAdd = Flat;
    public Curve yPositionCurveAdd = Flat;
    public float positionCurveMultiplier = 1;

    public bool useRotation;
    public bool useOppositeRotation;
    public bool useRotX;
    public bool useRotY;
    public bool useRotZ = true;
    public Curve rotationCurveAdd = Flat;
    public float rotationCurveMultiplier = 1;

    public bool useScale;
    public bool useOppositeScale;
    public bool useScaleX = true;
    public bool useScaleY = true;
    public bool useScaleZ = true;
    public Curve scaleCurve = Growing;
    public float scaleCurveMultiplier = 1;

    public bool useAlpha;
    public bool useOppositeAlpha;
    public Curve alphaCurve = FadingIn;
    public float alphaCurveMultiplier = 1;
    public CanvasGroup? canvasGroup;

    public bool useObjectState;
    public Node? stateObject;
    public Curve stateCurve = Appearing;

    private static readonly Curve Flat = Curve.Linear(0, 0, 2, 0);
    private static readonly Curve Growing = Curve.Linear(0, 0, 2, 1);
    private static readonly Curve FadingIn = Curve.EaseInOut(0, 0, 2, 1);
    private static readonly Curve Appearing = Curve.Eased((0, 0), (0.5f, 0), (0.51f, 1), (2, 1));

    private bool isReady;
    private Graphic[] graphics = [];
    /// <summary>
    /// The resting pose. Position and rotation curves add to it and the scale curve multiplies it,
    /// so repeated runs do not drift.
    /// </summary>
    private Vector3 defPos;
    private Vector3 defRot;
    private Vector3 defScale;
    private bool? lastObjectState;
    private bool isReversing;
    /// <summary>
    /// Makes a repeated backward request do nothing, even after that run has ended. A forward start
    /// or a rest at either end clears it.
    /// </summary>
    private bool wasReversing;
    /// <summary>
    /// Time since the run began, in whichever direction it plays.
    /// </summary>
    private float animTime;
    /// <summary>
    /// The curve time last shown, measured from the forward start in both directions. A change of
    /// direction picks up from it.
    /// </summary>
    private float animTimeFactor;

    public Signal OnAnimationStartEvent { get; } = new();

    public Signal OnAnimationEndEvent { get; } = new();

    public Signal OnAnimationRevertStartEvent { get; } = new();

    public Signal OnAnimationRevertEndEvent { get; } = new();

    public bool isAnimating { get; private set; }

    public float Speed { get => speed; set => speed = value; }

    public float DeltaStartTime { get => deltaStartTime; set => deltaStartTime = value; }

    public float GlobalCurveMultiplier { get => globalCurveMultiplier; set => globalCurveMultiplier = value; }

    public float PositionCurveMultiplier
    {
        get => positionCurveMultiplier * globalCurveMultiplier;
        set => positionCurveMultiplier = value;
    }

    public float RotationCurveMultiplier
    {
        get => rotationCurveMultiplier * globalCurveMultiplier;
        set => rotationCurveMultiplier = value;
    }

    public float ScaleCurveMultiplier
    {
        get => scaleCurveMultiplier * globalCurveMultiplier;
        set => scaleCurveMultiplier = value;
    }

    /// <summary>
    /// Unlike the three multipliers above, this one leaves out the global factor.
    /// </summary>
    public float AlphaCurveMultiplier { get => alphaCurveMultiplier; set => alphaCurveMultiplier = value; }

    public void Init()
    {
        if (isReady)
        {
            return;
        }

        // Set first, because SetAnimation below calls Init again and would otherwise recurse
        // without end.
        isReady = true;
        (defPos, defRot, defScale) = (Node.LocalPosition, Node.LocalEulerAngles, Node.LocalScale);
        if (useAlpha)
        {
            canvasGroup ??= Node.GetOrAdd<CanvasGroup>();
        }

        if (useObjectState)
        {
            graphics = [.. Node.GetAllInChildren<Graphic>()];
        }

        // Comes after the pose is stored, since it moves the node to the start of its curves.
        SetAnimation(0);
    }

    public void Enable() => Enable(revers: false);

    public void Enable(bool revers)
    {
        Init();
        if (revers)
        {
            PlayBackwards();
        }
        else if (!(isAnimating && startOnlyWhenNotPlaying))
        {
            // Turning round during a backward run goes on from the shown point: stopped at curve
            // time 0.5, it plays forward from 0.5. Otherwise the run starts over.
            animTime = isAnimating && isReversing ? animTimeFactor : 0;
            isReversing = wasReversing = false;
            isAnimating = true;
            OnAnimationStartEvent.Invoke();
        }
    }

    /// <summary>Stops where it is.</summary>
    public void Disable()
    {
        Init();
        isAnimating = false;
    }

    public void SetStartPosition() => RestAt(0);

    public void SetEndPosition() => RestAt(animDuration);

    public void SetAnimation(float t)
    {
        Init();
        animTimeFactor = t;
        if (usePosition)
        {
            var offset = new Vector3(xPositionCurveAdd.Evaluate(t), yPositionCurveAdd.Evaluate(t), 0) * PositionCurveMultiplier;
            Node.LocalPosition = defPos + (useOppositePosition ? -offset : offset);
        }

        if (useRotation)
        {
            var angle = rotationCurveAdd.Evaluate(t) * RotationCurveMultiplier;
            var angles = defRot + new Vector3(useRotX ? angle : 0, useRotY ? angle : 0, useRotZ ? angle : 0);
            Node.LocalEulerAngles = useOppositeRotation ? -angles : angles;
        }

        if (useScale)
        {
            var factor = scaleCurve.Evaluate(t) * ScaleCurveMultiplier * (useOppositeScale ? -1 : 1);
            Node.LocalScale = defScale * new Vector3(useScaleX ? factor : 1, useScaleY ? factor : 1, useScaleZ ? factor : 1);
        }

        if (useAlpha)
        {
            var alpha = alphaCurve.Evaluate(t);
            // The opposite is taken before the multiplier: a curve value of 0.25 with a multiplier
            // of 0.5 gives 0.75 * 0.5 = 0.375.
            canvasGroup?.Alpha = alphaCurveMultiplier * (useOppositeAlpha ? 1 - alpha : alpha);
        }

        if (useObjectState)
        {
            // The curve acts as a switch here, with visible from one half upwards.
            SetVisible(stateCurve.Evaluate(t) >= 0.5f);
        }
    }

    protected override void OnEnable()
    {
        Init();
        if (showWhenEnabled)
        {
            Enable();
        }
    }

    protected override void OnDisable() => isAnimating = false;

    protected override void OnUpdate()
    {
        if (!isAnimating)
        {
            return;
        }

        animTime += (useIndependentTime && !isReversing ? Time.UnscaledDeltaTime : Time.DeltaTime) * speed;
        if (loop || animTime < animDuration)
        {
            // The remainder wraps a shifted or looping run back onto the curves. With a duration
            // of 2, a shift of 0.5 and animTime 1.8, the phase is 2.3 % 2 = 0.3, which a backward
            // run shows as 1.7.
            var phase = (deltaStartTime + animTime) % animDuration;
            SetAnimation(isReversing ? animDuration - phase : phase);
            return;
        }

        // Cleared before the signal, so that a listener which calls Enable starts a new run that
        // is not switched off again afterwards.
        isAnimating = false;
        // Lands exactly on the final pose, whatever the last frame overshot and whatever
        // deltaStartTime is.
        SetAnimation(isReversing ? 0 : animDuration);
        (isReversing ? OnAnimationRevertEndEvent : OnAnimationEndEvent).Invoke();
    }

    private void PlayBackwards()
    {
        if (wasReversing)
        {
            return;
        }

        isReversing = wasReversing = true;
        // Mirrors the shown time so that the node does not jump: at 1.5 of 2 seconds, animTime
        // becomes 0.5, and OnUpdate shows 2 - 0.5 = 1.5 again.
        animTime = isAnimating ? animDuration - animTimeFactor : 0;
        // Turning round in mid-run raises no start signal; only a backward run from standstill
        // does.
        if (!isAnimating)
        {
            isAnimating = true;
            OnAnimationRevertStartEvent.Invoke();
        }
    }

    private void RestAt(float t)
    {
        Init();
        // Ends a run without raising an end signal, and lets the next backward request through.
        isAnimating = isReversing = wasReversing = false;
        animTime = 0;
        SetAnimation(t);
    }

    private void SetVisible(bool visible)
    {
        // The last state is null at first, so the first call gets through whichever value it
        // brings. After that, only a change touches the objects.
        if (visible == lastObjectState)
        {
            return;
        }

        lastObjectState = visible;
        stateObject?.SetActive(visible);
        foreach (var graphic in graphics)
        {
            graphic.Enabled = visible;
        }
    }
}
