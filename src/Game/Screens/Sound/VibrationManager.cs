namespace Crumple.Game.Screens;

/// <summary>Gives haptic impacts, keeps them from coming too close together, and owns the stored switch for them.</summary>
public sealed class VibrationManager : SceneSingleton<VibrationManager>
{
    public const string EnabledData = "VibrationEnabledState";
    public const string IgnoreVibrationButtonTag = "IgnoreVibration";

    private const float SwitchedOffPitch = 0.925f;

    /// <summary>The least seconds between unforced impacts.</summary>
    public float maxVibrationInterval = 0.15f;

    /// <summary>From the loop's factor to the seconds between its impacts.</summary>
    public Curve loopIntervalCurve = Curve.Constant(0);
    public HapticTypeEnum buttonsVibeTypeAndroid;
    public HapticTypeEnum buttonsVibeTypeiOS;

    private Button[] buttons = [];
    private bool _vibrationEnabled;
    private float allowNextSlightVibeTime;
    private bool canVibrateOnChangeEnabled;
    private bool loopVibrationIsPlaying;
    private float loopVibrationInterval;

    public delegate void VibrationChangeEventHandler(bool state);

    public static event VibrationChangeEventHandler? VibrationChangedEvent;

    public enum HapticTypeEnum
    {
        Light,
        Medium,
        Heavy,
        None,
    }

    public bool VibrationEnabled
    {
        get => Preferences.GetInt(EnabledData, 1) == 1;
        set
        {
            _vibrationEnabled = value;
            Preferences.SetInt(EnabledData, value ? 1 : 0);
            if (canVibrateOnChangeEnabled)
            {
                PlayStrongVibe(force: true);
            }

            VibrationChangedEvent?.Invoke(value);
        }
    }

    public bool IsDefaultVibrationOnButtons => buttonsVibeTypeAndroid != HapticTypeEnum.None;

    public void SetVibrationEnabled(bool state)
    {
        if (state != _vibrationEnabled)
        {
            SwitchWithClick(state);
        }
    }

    public void SwitchVibrationEnabled() => SwitchWithClick(!VibrationEnabled);

    public void PlayVibe(HapticTypeEnum vibrationType, bool force)
    {
        if (!_vibrationEnabled || (!force && allowNextSlightVibeTime > Time.GameSeconds))
        {
            return;
        }

        allowNextSlightVibeTime = Time.GameSeconds + maxVibrationInterval;
        if (vibrationType != HapticTypeEnum.None)
        {
            Platform.Find<IHaptics>()?.Impact(vibrationType);
        }
    }

    public void PlayStrongVibe(bool force) => PlayVibe(HapticTypeEnum.Heavy, force);

    public void PlayLoopVibration(float intervalFactor)
    {
        if (!_vibrationEnabled)
        {
            return;
        }

        loopVibrationInterval = loopIntervalCurve.Evaluate(intervalFactor);
        if (loopVibrationIsPlaying)
        {
            return;
        }

        loopVibrationIsPlaying = true;
        StartRoutine(LoopVibration(), nameof(LoopVibration));
    }

    public void StopLoopVibration()
    {
        StopRoutine(nameof(LoopVibration));
        loopVibrationIsPlaying = false;
    }

    public void ButtonClicked() => StartRoutine(VibrateForClick());

    protected override void OnCreate()
    {
        base.OnCreate();
        canVibrateOnChangeEnabled = false;
        VibrationEnabled = Preferences.GetInt(EnabledData, 1) == 1;
        canVibrateOnChangeEnabled = true;
    }

    protected override void OnStart() => StartRoutine(AddHapticsToButtons());

    // Buttons that are kept across scenes would otherwise collect a dead listener with every level.
    protected override void OnDestroy()
    {
        foreach (var button in buttons)
        {
            button.Clicked.Remove(ButtonClicked);
        }

        base.OnDestroy();
    }

    [ProcessReset]
    private static void ResetStatics() => VibrationChangedEvent = null;

    private void SwitchWithClick(bool state)
    {
        VibrationEnabled = state;
        SfxManager.Instance?.PlaySound(SfxClipType.buttonDown, 1, state ? 1 : SwitchedOffPitch, 0, false);
    }

    // Two frames late, so that the buttons which screens make for themselves at their start are there too.
    private IEnumerator<Wait> AddHapticsToButtons()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (!IsDefaultVibrationOnButtons)
        {
            yield break;
        }

        var all = Scenes.FindAll<Canvas>().SelectMany(canvas => canvas.Node.GetAllInChildren<Button>(includeInactive: true));
        buttons = [.. all.Distinct().Where(button => button.Node.Tag != IgnoreVibrationButtonTag)];
        foreach (var button in buttons)
        {
            button.Clicked.Add(ButtonClicked);
        }
    }

    // Last in the frame, so that a stronger impact from the button's own action wins the throttle.
    private IEnumerator<Wait> VibrateForClick()
    {
        yield return Wait.EndOfFrame;
        PlayVibe(buttonsVibeTypeAndroid, force: false);
    }

    private IEnumerator<Wait> LoopVibration()
    {
        while (true)
        {
            PlayVibe(HapticTypeEnum.Medium, force: false);

            // The interval is read every frame, so that a factor given meanwhile shortens or stretches this wait too.
            var impactTime = Time.GameSeconds;
            while (Time.GameSeconds < impactTime + loopVibrationInterval)
            {
                yield return Wait.NextFrame;
            }
        }
    }
}
