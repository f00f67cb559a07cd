/*
 * Turns moments of the game into named analytics events. The typed methods collect text parameters
 * and hand them to the private Log, which drops the event unless the binding is ready and
 * otherwise passes it to SendEvent and the analytics service. SendEvent is open to other callers
 * too and makes no test of readiness; without a registered service it does nothing. Level, attempt
 * and upgrade figures are read from their managers at the moment of the call.
 */
using Vessant.Firebase;
using Parameter = (string Name, string Value);

namespace Crumple.Game.Services;

/// <summary>The game's analytics events. Those that happen before the binding is ready are dropped.</summary>
public static class EventManager
{
    private const string LevelLimitKey = "_GAME_UNIQUE_LEVEL_EVENT_LIMIT";
    private const int DefaultLevelLimit = 30;

    /// <summary>
    /// Null until a remote value has been read. From then on the number is kept, and later reads do
    /// not ask the configuration again.
    /// </summary>
    private static int? uniqueLevelEventLimit;

    /// <summary>A member's name is the event's name. Not all of them are sent.</summary>
    public enum EventType
    {
        UPGRADE_SPEED_FOR_COINS,
        UPGRADE_POWER_FOR_COINS,
        UPGRADE_COINS_FOR_COINS,
        RESULT_GET,
        LIVE_OPS_RESULT_GET,
        UPGRADE_SPEED_FOR_VIDEO,
        UPGRADE_POWER_FOR_VIDEO,
        UPGRADE_COINS_FOR_VIDEO,
        RESULT_MULTIPLIER,
        OFFLINE_EARNINGS_MULTIPLIER,
        OFFLINE_EARNINGS_GET,
        LIVE_OPS_RESULT_MULTIPLIER,
        LEVEL_START,
        LEVEL_END,
        UNLOCKED_NEW_LEVEL,
        TRY_CAR_FOR_VIDEO,
        VIDEO_AD_CLICKED,
        VIDEO_AD_SUCCESS,
        VIDEO_AD_CANCELED,
        VIDEO_AD_FAILED,
        SKIP_BUTTON,
        BUTTON_CLICKED,
        TRY_LEVEL_FOR_VIDEO,
        VIDEO_BOX_COLLECTED,
        UNLOCK_LEVEL_FOR_VIDEO,
        UNLOCK_CAR_FOR_VIDEO,
        GAMEPLAY_LOOP,
        FORTUNE_WHEEL,
        FORTUNE_WHEEL_VIDEO,
        NONE,
    }

    /// <summary>The highest level that gets an event of its own. The last remote value serves until the next loads.</summary>
    public static int UniqueLevelEventLimit
    {
        get
        {
            // Until the configuration loads nothing is cached, so a read falls through to the
            // stored number, or to 30 if none is stored, and the remote value can still take over
            // later.
            if (uniqueLevelEventLimit is null && RemoteValue.IsRemoteConfigLoaded)
            {
                uniqueLevelEventLimit = RemoteValue.GetParameter(LevelLimitKey, DefaultLevelLimit);
                Preferences.SetInt(LevelLimitKey, uniqueLevelEventLimit.Value);
            }

            return uniqueLevelEventLimit ?? Preferences.GetInt(LevelLimitKey, DefaultLevelLimit);
        }
    }

    private static Parameter LevelId => ("LEVEL_ID", ScreenText.Plain(LevelManager.Instance.CurrentLevel));

    private static Parameter GamesPlayed => ("GAMES_PLAYED", ScreenText.Plain(GameManager.Instance.AttemptsCounter));

    public static void LogGameplayEvent(EventType type)
    {
        // Tested here as well as in Log, so an event that would be dropped does not touch the
        // level and parameter managers.
        if (!PluginsBinding.IsReady)
        {
            return;
        }

        Parameter[] upgrades =
        [
            Upgrade("SPEED_UPGRADE_LEVEL", ParametersManager.ParameterType.speed),
            Upgrade("POWER_UPGRADE_LEVEL", ParametersManager.ParameterType.power),
            Upgrade("COINS_UPGRADE_LEVEL", ParametersManager.ParameterType.coinBonus),
        ];
        // With a limit of 30, level 30 sends both events and level 31 only the general one. The
        // level's own event carries the level in its name, so it goes without LEVEL_ID.
        if (LevelManager.Instance.CurrentLevel <= UniqueLevelEventLimit)
        {
            Log($"{type}_{LevelId.Value}", upgrades);
        }

        Log($"{type}", [LevelId, .. upgrades]);
    }

    public static void LogEventUpgrade(EventType type, int upgradeLevel) =>
        Log($"{type}", ("UPGRADE_LEVEL", ScreenText.Plain(upgradeLevel)));

    /// <summary>
    /// The parameters are built before Log tests readiness, so GameManager.Instance is read even
    /// for an event that is then dropped.
    /// </summary>
    public static void LogVideoAdEvent(EventType type, BonusType bonusType) =>
        Log($"{type}", ("TYPE", $"{bonusType}"), GamesPlayed);

    public static void LogTryVehicleEvent(string vehicleName) =>
        Log(nameof(EventType.TRY_CAR_FOR_VIDEO), GamesPlayed, LevelId, ("VEHICLE_NAME", vehicleName));

    public static void LogButtonClicked(string buttonName) =>
        Log(nameof(EventType.BUTTON_CLICKED), GamesPlayed, LevelId, ("BUTTON_NAME", buttonName));

    public static void SendEvent(string name) => Core.GetService<IFirebaseService>()?.LogEvent(name);

    public static void SendEvent(string name, IDictionary<string, object?> parameters) =>
        Core.GetService<IFirebaseService>()?.LogEvent(name, parameters);

    /// <summary>
    /// Reported one higher than stored: an upgrade level of 0 is sent as 1. LogEventUpgrade sends
    /// its number as given.
    /// </summary>
    private static Parameter Upgrade(string name, ParametersManager.ParameterType type) =>
        (name, ScreenText.Plain(ParametersManager.Instance.GetUpgradeLevel(type) + 1));

    private static void Log(string name, params Parameter[] parameters)
    {
        if (PluginsBinding.IsReady)
        {
            // ToDictionary throws on a repeated key, so the parameter names of one event must
            // differ. The lambda states its return type to get the object? values that SendEvent's
            // dictionary requires.
            SendEvent(name, parameters.ToDictionary(parameter => parameter.Name, object? (parameter) => parameter.Value));
        }
    }

    [ProcessReset]
    private static void ResetStatics() => uniqueLevelEventLimit = null;
}
