/*
 * Drives the press once per frame. OnUpdate turns the touch into a moving state, Travel advances
 * moveFactor and lets currentMoveFactor trail it, and that one value then goes to the level, the
 * arms and the gears. Arms in contact feed their load back as a slowdown that lasts until Halt
 * clears it. At the end of the travel FinishCrush either blocks the press at once or leaves the
 * finish waiting for the release. The press starts blocked and, once CrushingDoneEvent is raised,
 * stays so until SetArmsBlock(false) is called; updates start with GameStarted.
 */
using static Crumple.Game.Gameplay.GameManager;
using static Crumple.Game.Screens.SfxClipType;

namespace Crumple.Game.Gameplay;

/// <summary>
/// Turns a held touch into one travel value, from 0 (open) to 1 (closed), that all arms and gears share. Contact with the
/// vehicle slows it by the vehicle's hardness.
/// </summary>
public sealed class PressArmController : SceneSingleton<PressArmController>
{
    private const float TouchAreaHeight = 0.65f;
    /// <summary>
    /// The shown travel closes in on 1 by fractions of the gap, so the end is taken a little short
    /// of it.
    /// </summary>
    private const float DoneTravel = 0.999f;
    /// <summary>
    /// With a positive pressSpeed this keeps the drive above zero at no power, as Travel divides by
    /// it.
    /// </summary>
    private const float LeastPower = 0.01f;
    private const float LeastHardness = 0.01f;
    /// <summary>
    /// Below 1, so that a total arm load of 1 still leaves 1.5% of the drive speed.
    /// </summary>
    private const float GreatestHardness = 0.985f;
    private const float IdlePitch = 0.1f;
    private const float HighestPitch = 1.25f;

    /// <summary>Travel per second at full power, and on the way back. The speed upgrade replaces both.</summary>
    public float pressSpeed = 5, backPressSpeed = 10;

    /// <summary>How fast the shown travel catches up. The speed upgrade replaces it.</summary>
    public float lerpSpeed = 8;

    /// <summary>The share of its speed that the press loses under full load. The power upgrade replaces it.</summary>
    public float pressLoadDecreseSpeedFactor = 0.9f;

    /// <summary>The weight of the press's speed in the pitch of its hum.</summary>
    public float pitchFactor = 0.5f;

    /// <summary>Holds back the end of a crush until the touch is released.</summary>
    public bool crushingDoneOnRelease;

    public GearsController[] gearsControllers = [];

    /// <summary>Pulls the vehicle to the middle between the two tracked points while it is pressed.</summary>
    public bool centerVehiclePosition;

    public float centerVehiclePositionSpeed = 5;
    public Node? leftPosTrans, rightPosTrans;

    public SfxClipType[] crushingSounds =
    [
        crack_can_hard, crack_can_medium, crack_can_low,
        crack_canMetal_hard, crack_canMetal_medium, crack_canMetal_low,
        crack_corn_hard, crack_corn_medium, crack_corn_low,
        crack_metal_hard, crack_metal_medium, crack_metal_low,
        crack_phone_hard, crack_phone_medium, crack_phone_low,
        crack_pineapple_hard, crack_pineapple_medium, crack_pineapple_low,
        crack_plastic_hard, crack_plastic_medium, crack_plastic_low,
        crack_xboxpad_hard, crack_xboxpad_medium, crack_xboxpad_low,
    ];

    public SfxClipType[] safeCrushingSounds =
        [crack_metal_hard, crack_metal_medium, crack_metal_low, crack_xboxpad_hard, crack_xboxpad_medium, crack_xboxpad_low];

    private PressArm[] arms = [];
    private CrackSounds? cracks;
    private TransformPosition? leftMaxPos, rightMaxPos;
    private VehicleShapes? currentVehicle;
    /// <summary>
    /// Set at the end of the travel and kept until the press is unblocked, which then announces a
    /// new start.
    /// </summary>
    private bool isCrushingDone;
    /// <summary>
    /// Set with isCrushingDone, but cleared by the next Halt, whose result tells a release to end
    /// the crush.
    /// </summary>
    private bool isCrushingDoneWait;
    private float moveFactor;
    /// <summary>
    /// In travel per second. It only rises during a press and drops to 0 in Halt.
    /// </summary>
    private float currentSpeedDecrease;
    private float currentPitch = IdlePitch;
    private float speedMultiplier = 1;

    public delegate void PressStateDelegate();

    public static event PressStateDelegate? StartPressMoveEvent;

    public static event PressStateDelegate? StopPressMoveEvent;

    public static event PressStateDelegate? CrushingDoneEvent;

    public bool isMoving { get; private set; }

    public bool isBlocked { get; private set; } = true;

    /// <summary>The travel as shown, which trails the travel that the touch asks for.</summary>
    public float currentMoveFactor { get; private set; }

    /// <summary>The hardness of the vehicle on the platform, after the power upgrade.</summary>
    public float currentPressLoadDecreseSpeedFactor { get; private set; } = 0.9f;

    public bool IsAnyArmCrushing => ArmsCrushingCount > 0;

    /// <summary>
    /// Also true when there are no arms, since 0 equals 0.
    /// </summary>
    public bool IsAllArmCrushing => ArmsCrushingCount == arms.Length;

    public float ArmsLoad => SumOverContacts(static arm => arm.loadFactor);

    public int ArmsCrushingCount => (int)SumOverContacts(static _ => 1);

    private static bool IsTouchDriving =>
        Input.PointerHeld
        && !PluginsBinding.IsDisplayedInterstitial
        && Input.PointerPosition.Y < TouchAreaHeight * Screen.Height
        && BoardManager.Instance.CurrentBoardIs(Board.gamePlay);

    private static float Power => GameManager.Instance.gameplayType is GameplayType.classic or GameplayType.overheat
        ? 1
        : PowerIndicator.Optional?.currentPowerMultiplier ?? 1;

    /// <summary>
    /// Sides are compared exactly: ANY is no wildcard, and finds only an arm set to ANY itself. The
    /// first match wins, and null means no arm.
    /// </summary>
    public PressArm? GetPressArm(PressSideEnum pressSide)
    {
        foreach (var arm in arms)
        {
            if (arm.pressSide == pressSide)
            {
                return arm;
            }
        }

        return null;
    }

    public Vector3 GetPressPosition(PressSideEnum pressSide) => GetPressArm(pressSide)?.PivotPosition ?? Vector3.Zero;

    public void SetArmsMoveState(bool state)
    {
        // Repeated states end here, so OnUpdate can call this each frame and the events and sounds
        // come just at a change.
        if (state == isMoving || !inGameplay)
        {
            return;
        }

        if (!isBlocked)
        {
            SfxManager.Instance?.PlaySound(pressStart);
        }

        isMoving = state;
        if (state)
        {
            StartPressMoveEvent?.Invoke();
            currentPitch = IdlePitch;
            SfxManager.Instance?.PlaySound(pressLoop, 1, IdlePitch, 0, true);
        }
        else if (Halt() && crushingDoneOnRelease)
        {
            // Halt has already run in the condition above, where it must stay on the left of the
            // && to run even when crushingDoneOnRelease is off. Setting the field directly avoids
            // a second stop event from SetArmsBlock.
            isBlocked = true;
            CrushingDoneEvent?.Invoke();
        }
    }

    public void SetArmsBlock(bool state)
    {
        if (state == isBlocked)
        {
            return;
        }

        isBlocked = state;
        if (state)
        {
            Halt();
        }
        else if (isCrushingDone)
        {
            // Halt raised the stop event when the crush ended, so listeners hear of a start again.
            // Unblocking without a finished crush raises nothing.
            isCrushingDone = isCrushingDoneWait = false;
            StartPressMoveEvent?.Invoke();
        }
    }

    public void GameStarted() => Enabled = true;

    public void ParameterChanged(ParametersManager.ParameterType type)
    {
        if (ParametersManager.Optional is not { } parameters)
        {
            return;
        }

        if (type == ParametersManager.ParameterType.speed)
        {
            (pressSpeed, backPressSpeed, lerpSpeed) =
                (parameters.PressSpeed, parameters.BackPressSpeed, parameters.PressLerpSpeed);
        }
        else if (type == ParametersManager.ParameterType.power)
        {
            // Both are set first, so that the plain default holds when no vehicle is loaded; the
            // call below adds the vehicle's own modifier again.
            currentPressLoadDecreseSpeedFactor = pressLoadDecreseSpeedFactor = parameters.DefaultHardiness;
            var catalogue = VehicleShapesController.Optional;
            VehicleObjectLoaded(catalogue?.CurrentVehicle, catalogue?.CurrentVehicleParams);
        }
    }

    public void VehicleObjectLoaded(VehicleShapes? vehicle, VehicleParams? vehicleParams)
    {
        // A new vehicle starts from where the points are now, not from the leftmost place kept
        // from the last crush.
        leftMaxPos?.ResetPosition();
        rightMaxPos?.ResetPosition();
        currentVehicle = vehicle;
        if (vehicle.Exists())
        {
            // For example, 0.9 with a modifier of 0.2 gives 1.1, which is cut to 0.985.
            var hardness = pressLoadDecreseSpeedFactor + (vehicleParams?.hardinesModificator ?? 0);
            currentPressLoadDecreseSpeedFactor = Math.Clamp(hardness, LeastHardness, GreatestHardness);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (NewUnlockedObjectManager.Optional?.CanShowSafe() == true)
        {
            crushingSounds = safeCrushingSounds;
        }

        cracks = new CrackSounds(this, crushingSounds);
        if (centerVehiclePosition && leftPosTrans is not null && rightPosTrans is not null)
        {
            (leftMaxPos, rightMaxPos) = (new(leftPosTrans, itsLeftSide: true), new(rightPosTrans, itsLeftSide: false));
        }
        else
        {
            // WorkVehicle relies on both trackers whenever this is on, so it goes off if either
            // node is missing.
            centerVehiclePosition = false;
        }

        ParameterChanged(ParametersManager.ParameterType.speed);
        ParameterChanged(ParametersManager.ParameterType.power);
        arms = [.. Node.GetAllInChildren<PressArm>()];
        GameManager.Optional?.OnGameplayStart += GameStarted;
        ParametersManager.Optional?.OnParameterChanged += ParameterChanged;
        VehicleShapesController.VehicleObjectLoadedEvent += VehicleObjectLoaded;
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (arms.Length == 0)
        {
            return;
        }

        var isDriven = IsTouchDriving;
        if (isDriven)
        {
            // Power is read only while the touch drives, so the last value stays in use after the
            // release.
            speedMultiplier = Math.Clamp(Power, LeastPower, 1);
        }

        SetArmsMoveState(isDriven);
        Travel(Time.DeltaTime);
        if (!isBlocked)
        {
            // Comes before FinishCrush, so the closing value is still reported. The way back after
            // the crush is not, as the press is blocked by then.
            LevelManager.Optional?.SetCurrentCompactorFactor(currentMoveFactor);
        }

        if (currentMoveFactor >= DoneTravel)
        {
            FinishCrush();
        }

        foreach (var arm in arms)
        {
            arm.SetPosition(currentMoveFactor);
        }

        foreach (var gears in gearsControllers)
        {
            gears.SetPosition(currentMoveFactor);
        }

        WorkVehicle();
    }

    protected override void OnDestroy()
    {
        GameManager.Optional?.OnGameplayStart -= GameStarted;
        ParametersManager.Optional?.OnParameterChanged -= ParameterChanged;
        // The event is static and would keep calling this controller after it is destroyed.
        VehicleShapesController.VehicleObjectLoadedEvent -= VehicleObjectLoaded;
    }

    [ProcessReset]
    private static void ResetStatics() => StartPressMoveEvent = StopPressMoveEvent = CrushingDoneEvent = null;

    private float SumOverContacts(Func<PressArm, float> measure)
    {
        var sum = 0f;
        foreach (var arm in arms)
        {
            sum += arm.isCrushing ? measure(arm) : 0;
        }

        return sum;
    }

    /// <summary>Takes the load off the arms, and tells whether a finished crush was waiting for that.</summary>
    private bool Halt()
    {
        StopPressMoveEvent?.Invoke();
        currentSpeedDecrease = 0;
        foreach (var arm in arms)
        {
            arm.StopCrushing(onlyWhenNotMove: false);
        }

        var wasWaiting = isCrushingDoneWait;
        isCrushingDoneWait = false;
        return wasWaiting;
    }

    private void Travel(float seconds)
    {
        var drive = pressSpeed * speedMultiplier;
        float pitch;
        if (isMoving && !isBlocked)
        {
            // With drive 5, a load of 1 and hardness 0.9 the slowdown is 4.5, so travel grows by
            // 0.5 a second instead of 5.
            TakeLoad(ArmsLoad * currentPressLoadDecreseSpeedFactor * drive);
            moveFactor += seconds * (drive - currentSpeedDecrease);
            pitch = 0.5f * drive * (drive - currentSpeedDecrease + pitchFactor);
        }
        else
        {
            moveFactor -= seconds * backPressSpeed;
            pitch = moveFactor > 0 ? backPressSpeed * pitchFactor : IdlePitch;
        }

        // Without the clamp, a long hold would pile up travel that the way back must first undo.
        moveFactor = Maths.Clamp01(moveFactor);
        // Load makes the shown travel catch up faster: a slowdown of 4.5 at drive 5 multiplies the
        // rate by 1.9.
        currentMoveFactor = Maths.Lerp(currentMoveFactor, moveFactor, seconds * lerpSpeed * (1 + currentSpeedDecrease / drive));
        currentPitch = Math.Clamp(Maths.Lerp(currentPitch, pitch, seconds * lerpSpeed), IdlePitch, HighestPitch);
        SfxManager.Instance?.SetSoundPitch(pressLoop, currentPitch);
    }

    private void TakeLoad(float slowDown)
    {
        // Only a rise gets through, so the hit sound, the shake and the vibration mark fresh or
        // heavier load and do not repeat under a steady one.
        if (currentSpeedDecrease >= slowDown)
        {
            return;
        }

        currentSpeedDecrease = slowDown;
        SfxManager.Instance?.PlaySoundIfCan(pressHit, 1, 1, 0);
        CameraMove.Optional?.Shake();
        VibrationManager.Optional?.PlayVibe(VibrationManager.HapticTypeEnum.Heavy, false);
    }

    private void FinishCrush()
    {
        // While time stands still the arms cannot leave the end of their travel, and the crush must not finish again.
        if (isBlocked)
        {
            return;
        }

        isCrushingDone = isCrushingDoneWait = true;
        if (!crushingDoneOnRelease)
        {
            // Blocks first, so that listeners of the event find the arms halted, and one that
            // unblocks the press is not overruled afterwards.
            SetArmsBlock(true);
            CrushingDoneEvent?.Invoke();
        }
    }

    private void WorkVehicle()
    {
        var vehicle = currentVehicle.Exists() ? currentVehicle : null;

        // Vehicles that break into cubes make a noise of their own.
        var sounds = vehicle is { ItsVoxel: true } ? null : cracks;
        if (!IsAnyArmCrushing)
        {
            sounds?.Stop();
        }
        else if (isMoving)
        {
            if (centerVehiclePosition)
            {
                // Both trackers exist because OnCreate turns centring off without them; do not
                // turn it on later without creating them.
                var middle = (leftMaxPos!.Position.X + rightMaxPos!.Position.X) / 2;
                vehicle?.SetTargetPosition(middle, speedMultiplier * pressSpeed * centerVehiclePositionSpeed);
            }

            sounds?.Start();
        }
        else if (centerVehiclePosition)
        {
            vehicle?.StopTargetPosition();
        }
    }
}
