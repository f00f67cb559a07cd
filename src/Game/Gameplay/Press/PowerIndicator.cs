using static Crumple.Game.Gameplay.GameManager;

namespace Crumple.Game.Gameplay;

/// <summary>
/// The power meter. Its needle swings until the touch goes down and then sets the press's power; pressing well fills the
/// boost bar, and pressing without a break overheats the machine.
/// </summary>
public sealed class PowerIndicator : SceneSingleton<PowerIndicator>
{
    private const float BoostPower = 3;
    private const float GraceSeconds = 1;
    private const string FullPowerText = "MAX";

    private static readonly string[] Percentages = [.. Enumerable.Range(0, 100).Select(percent => $"{percent}%")];

    public float currentPowerMultiplier = 1;

    /// <summary>Nominally 0 to 1. Pressing at less than half power runs it into debt.</summary>
    public float currentBoost = 1;

    public float currentOverheat;

    /// <summary>Needle time per second, and the length of one swing in needle time.</summary>
    public float speed = 1, curveDuration = 2;

    /// <summary>The needle's angle in degrees, and the power, over one swing.</summary>
    public required Curve angleZCurve, powerMultiplierCurve;

    /// <summary>Boost per second: gained at full power, lost while idling in contact, and used up in boost mode.</summary>
    public float boostIncreaseFactor = 0.1f, boostDecreaseFactor = 0.066f, boostConsumeFactor = 0.2f;

    /// <summary>Heat per second: gained while pressing, lost while cooling.</summary>
    public float overheatIncreaseFactor = 0.25f, overheatDecreaseFactor = 0.01f;

    /// <summary>The whole meter, and its three parts.</summary>
    public required Node gameObjectParent, powerContent, boostContent, overheatContent;

    /// <summary>The needle.</summary>
    public required Node jointTrans;

    public required UiText text;
    public required Image boostImage, overheatImage;

    /// <summary>The segments of the boost bar; 0 or 1 makes it smooth.</summary>
    public int boostCounts;

    /// <summary>Shown only in boost mode.</summary>
    public Node[] boostObjects = [];

    /// <inheritdoc cref="boostObjects"/>
    public Node? boostIconTxtObject;

    /// <summary>The heat marker and the two ends of its path.</summary>
    public Node? overheatTopObject, overheatTopPos, overheatBottomPos;

    /// <summary>Shown while the heat is at its maximum.</summary>
    public Node? overheatMaxObject;

    public RotateButton? overheatRotateAnim;
    public OverheatMaxIndicator? iconWarning;

    /// <summary>Slides the meter in; by default the one on the same node.</summary>
    public GuiRectAnim? guiAnim;

    private bool calculatePower, calculateBoost, calculateOverheat;
    private bool isEnabled;
    private Routine? grace;
    private float startTime;
    private Color iconWarningTargetColor;

    public bool boostMode { get; private set; }

    /// <summary>The grace second after full heat is running.</summary>
    public bool checkingOverheat => grace is { IsRunning: true };

    /// <summary>Sets the meter up for the level's type. Once it shows, it keeps that set-up until the next load.</summary>
    public void Initialise()
    {
        if (NewUnlockedObjectManager.Optional?.CanShowSafe() == true)
        {
            currentPowerMultiplier = 1;
            SwitchMeter(false);
            return;
        }

        if (isEnabled)
        {
            return;
        }

        var type = GameManager.Instance.gameplayType;
        calculatePower = type is not (GameplayType.classic or GameplayType.overheat);
        calculateBoost = type is GameplayType.powerAndBoost or GameplayType.powerAndOverheadAndBoost;
        calculateOverheat =
            type is GameplayType.powerAndOverheat or GameplayType.powerAndOverheadAndBoost or GameplayType.overheat;
        (boostMode, currentBoost, currentOverheat) = (false, 0, 0);

        SwitchMeter(calculatePower || calculateBoost || calculateOverheat);
        powerContent.SetActive(calculatePower);
        boostContent.SetActive(calculateBoost);
        overheatContent.SetActive(calculateOverheat);
        overheatMaxObject?.SetActive(false);
        boostIconTxtObject?.SetActive(false);
        boostObjects.SetActive(false);
        UpdateBoost();
        guiAnim?.Show();
    }

    public void GameContinued()
    {
        currentOverheat = 0;
        UpdateMachineCoolingDown();
        UpdateOverheat();
    }

    public void UpdateMachineWorking()
    {
        if (!inGameplay)
        {
            return;
        }

        if (calculateBoost)
        {
            WorkBoost();
        }

        if (calculateOverheat && boostMode)
        {
            Cool();
        }
        else if (calculateOverheat)
        {
            // Capped, so that letting go for a single frame of the grace second is enough.
            currentOverheat = MathF.Min(1, currentOverheat + Time.DeltaTime * overheatIncreaseFactor);
        }
    }

    public void UpdateMachineCoolingDown()
    {
        if (!calculateOverheat)
        {
            return;
        }

        Cool();
        if (currentOverheat < 1)
        {
            overheatMaxObject?.SetActive(false);
        }
    }

    public void UpdateMachineIdling()
    {
        if (calculateBoost && currentBoost > 0)
        {
            currentBoost -= Time.DeltaTime * boostDecreaseFactor;
        }
    }

    public void UpdateBoost()
    {
        if (calculateBoost)
        {
            boostImage.FillAmount = boostCounts > 1 ? MathF.Round(currentBoost * boostCounts) / boostCounts : currentBoost;
        }
    }

    public void UpdateOverheat()
    {
        if (!calculateOverheat)
        {
            return;
        }

        overheatImage.FillAmount = currentOverheat;
        overheatRotateAnim?.curveMultiplier = Maths.Clamp01(currentOverheat);
        if (overheatTopObject is not null && overheatTopPos is not null && overheatBottomPos is not null)
        {
            overheatTopObject.LocalPosition =
                Maths.Lerp(overheatBottomPos.LocalPosition, overheatTopPos.LocalPosition, currentOverheat) with { Z = 0 };
        }

        if (!checkingOverheat && currentOverheat >= 1)
        {
            overheatMaxObject?.SetActive(true);
            grace = StartRoutine(GraceSecond());
        }

        iconWarning?.Enabled = !checkingOverheat;
        if (checkingOverheat)
        {
            iconWarning?.image.Color = iconWarningTargetColor;
        }
        else
        {
            iconWarningTargetColor = iconWarningTargetColor.WithAlpha(Maths.Clamp01(2 * currentOverheat - 1));
            iconWarning?.c1 = iconWarningTargetColor;
        }
    }

    public void SetBoostMode(bool enabled)
    {
        boostObjects.SetActive(enabled);
        boostMode = enabled;
        if (enabled)
        {
            jointTrans.LocalRotation = Quaternion.Identity;
            currentPowerMultiplier = BoostPower;
            text.Text = "";
        }
        else
        {
            SetPower(1);
        }

        boostImage.FillReversed = enabled;
        boostIconTxtObject?.SetActive(enabled);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        guiAnim ??= Node.Get<GuiRectAnim>();
        iconWarningTargetColor = iconWarning?.c1 ?? default;
        GameManager.Optional?.OnGameplayTypeChange += Initialise;
        ContinuePageController.GameContinuedEvent += GameContinued;
    }

    protected override void OnUpdate()
    {
        var isPressing = inGameplay && Input.PointerHeld;
        if (inGameplay)
        {
            RunMachine(isPressing);
        }

        if (!isPressing && !boostMode)
        {
            SwingNeedle();
        }

        if (inGameplay)
        {
            UpdateBoost();
            UpdateOverheat();
        }
    }

    protected override void OnDestroy() => ContinuePageController.GameContinuedEvent -= GameContinued;

    private void SwitchMeter(bool on)
    {
        Enabled = isEnabled = on;
        gameObjectParent.SetActive(on);
    }

    private void RunMachine(bool isPressing)
    {
        if (PressArmController.Optional is { IsAnyArmCrushing: true })
        {
            if (isPressing)
            {
                UpdateMachineWorking();
            }
            else
            {
                UpdateMachineIdling();
            }
        }

        if (!isPressing || boostMode)
        {
            UpdateMachineCoolingDown();
        }
    }

    private void WorkBoost()
    {
        if (boostMode ? currentBoost <= 0 : currentBoost >= 1)
        {
            SetBoostMode(!boostMode);
        }
        else
        {
            currentBoost += Time.DeltaTime
                * (boostMode ? -boostConsumeFactor : boostIncreaseFactor * (currentPowerMultiplier - 0.5f) * 2);
        }
    }

    private void Cool()
    {
        if (currentOverheat > 0)
        {
            currentOverheat -= Time.DeltaTime * overheatDecreaseFactor;
        }
    }

    private void SwingNeedle()
    {
        var time = startTime % curveDuration;
        jointTrans.LocalRotation = Rotations.Euler(0, 0, angleZCurve.Evaluate(time));
        SetPower(powerMultiplierCurve.Evaluate(time));
        startTime += Time.DeltaTime * speed;
    }

    private void SetPower(float power)
    {
        currentPowerMultiplier = power;
        text.Text = power >= 1 ? FullPowerText : Percentages[Math.Clamp((int)(power * 100), 0, 99)];
        text.Color = Color.Lerp(Color.White, new Color(0, 1, 0), 2 * power - 1);
    }

    private IEnumerator<Wait> GraceSecond()
    {
        yield return Wait.Seconds(GraceSeconds);
        if (currentOverheat >= 1)
        {
            ContinuePageController.Instance?.Show();
            SfxManager.Instance?.PlaySound(SfxClipType.overheat);
        }
    }
}
