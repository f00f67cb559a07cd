namespace Crumple.Game.Services;

/// <summary>The game's analytics events.</summary>
public static class EventManager
{
    /// <summary>A member's name is the event's name. The list is shared with other games, which send the rest of it.</summary>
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

    public static void LogGameplayEvent(EventType type) { }

    public static void LogEventUpgrade(EventType type, int upgradeLevel) { }

    public static void LogTryVehicleEvent(string vehicleName) { }

    public static void LogButtonClicked(string buttonName) { }
}
