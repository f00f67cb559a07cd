namespace Crumple.Game.Services;

/// <summary>What a rewarded video pays. A member's name is also its ad placement and its name in analytics.</summary>
public enum BonusType
{
    none = -1,
    RESULT_PAGE_MULTIPLIER,
    UPGRADE_SPEED,
    UPGRADE_POWER,
    UPGRADE_BONUS,
    MISSION_PAGE_MULTIPLIER,
    TRY_VEHICLE,
    UNLOCK_SCENERY,
    UNLOCK_VEHICLE,
    CONTINUE_GAME,
}
