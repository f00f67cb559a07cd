/*
 * Schedules reminders when the game is paused and clears them when it resumes, and registers for
 * push messages at the moment that configuration chooses. Every change of pause starts from an
 * empty schedule, which PauseChanged refills from the vehicle and mission timers. Push
 * registration has two possible moments, readiness in ZKInited and a level end in GameplayStopped,
 * and both ask RegisterPushIf. The static flags outlast the component, so the channel and the
 * registration are not repeated in the next level.
 */
namespace Crumple.Game.Services;

/// <summary>Reminds of coming unlocks while the game is paused, and decides when to register for push messages.</summary>
public sealed class LocalNotificationBinding : Component
{
    private static readonly NotificationChannel Channel =
        new("AndroidChannelID", "AndroidChannelName", "AndroidChannelDescription");

    private static bool isChannelInited;
    private static bool isInitedZK;
    private static bool isPushRegistered;

    public RegisterType defaultRegisterType = RegisterType.AUTO;

    public enum RegisterType
    {
        NONE,

        /// <summary>As soon as remote configuration has answered.</summary>
        AUTO,

        /// <summary>When the first level ends.</summary>
        MANUAL,
    }

    /// <summary>
    /// Null on a platform that offers no scheduler; the calls through it then do nothing.
    /// </summary>
    private static INotificationScheduler? Scheduler => Platform.Find<INotificationScheduler>();

    public void ZKInited()
    {
        isInitedZK = true;
        RegisterPushIf(RegisterType.AUTO);
    }

    protected override void OnCreate()
    {
        if (!isChannelInited)
        {
            isChannelInited = true;
            Scheduler?.RegisterChannel(Channel);
        }

        if (!isInitedZK)
        {
            // Runs ZKInited at once if the binding is ready. Otherwise it stays subscribed and may
            // run after several fetches, which isPushRegistered makes harmless.
            PluginsBinding.WhenReady(ZKInited);
        }
    }

    protected override void OnStart()
    {
        CancelAll();
        ApplicationPauseHelper.ApplicationPausedEvent += PauseChanged;
        GameManager.Instance.OnGameplayStop += GameplayStopped;
    }

    protected override void OnDestroy()
    {
        PluginsBinding.InitializationEvent -= ZKInited;
        GameManager.Optional?.OnGameplayStop -= GameplayStopped;
        ApplicationPauseHelper.ApplicationPausedEvent -= PauseChanged;
    }

    private static void CancelAll()
    {
        Scheduler?.CancelAllDisplayed();
        Scheduler?.CancelAllScheduled();
    }

    private static void Remind(string key, string fallback, int seconds)
    {
        // An unlock that is already due gets no reminder. With 90 seconds left at 12:00:00, the
        // fire time is 12:01:30.
        if (seconds > 0)
        {
            var title = LocalizeString.GetLocalize(key, fallback);
            Scheduler?.Send(new(title, Text: "", "android_icon_small", Time.LocalNow.AddSeconds(seconds)), Channel.Id);
        }
    }

    private void PauseChanged(bool paused)
    {
        // Needed on pausing as well as on resuming, or repeated pauses would pile up reminders
        // with outdated times.
        CancelAll();
        if (paused && VehicleShapesController.Instance is { AnyVehicleIsWaitingForUnlockByTime: true } catalogue)
        {
            Remind(LocalizeKeys.VehicleUnlocked_Key, LocalizeKeys.VehicleUnlocked_Default,
                catalogue.GetSecondsToUnlockNextVehicle);
        }

        if (paused && MissionsController.Instance is { IsWaitingForNewMissions: true } missions)
        {
            Remind(LocalizeKeys.MissionUnlocked_Key, LocalizeKeys.MissionUnlocked_Default,
                missions.GetSecondsToUnlockNextMissions);
        }
    }

    private void GameplayStopped()
    {
        // Before readiness the handler stays subscribed, so the next level end can still register.
        if (isInitedZK)
        {
            GameManager.Instance.OnGameplayStop -= GameplayStopped;
            RegisterPushIf(RegisterType.MANUAL);
        }
    }

    private void RegisterPushIf(RegisterType moment)
    {
        var chosen = RemoteValue.GetParameter("_GAME_LOCAL_PUSH_REGISTER", defaultRegisterType.ToString(), toUpper: true);
        // The remote text is compared in capitals with the member's name, so "manual" matches
        // MANUAL. NONE or an unknown word matches neither moment, and no registration takes place.
        if (chosen == moment.ToString() && !isPushRegistered)
        {
            isPushRegistered = true;
            PluginsBinding.RegisterPush();
        }
    }

    [ProcessReset]
    private static void ResetStatics() => isChannelInited = isInitedZK = isPushRegistered = false;
}
