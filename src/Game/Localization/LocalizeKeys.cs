/*
 * Constants in pairs, a lookup key and its English fallback, in the form that
 * LocalizeString.GetLocalize takes as its two arguments. The fallback covers an empty translation
 * or a service that has not started, but not a key the language lacks, which shows as the raw key.
 * So a changed key value has to change in the translations too.
 */
namespace Crumple.Game.Localization;

/// <summary>The keys of popups and reminders, each with the text that stands in for an empty translation.</summary>
public static class LocalizeKeys
{
    public const string FreeCoins_Key = "free_coins";
    public const string FreeCoins_Default = "FREE COINS READY! Come and grab your offline earnings.";

    public const string CarUnlocked_Key = "car_unlocked";
    public const string CarUnlocked_Default = "NEW CAR UNLOCKED. Check how far it can jump!";

    public const string VehicleUnlocked_Key = "vehicle_unlocked";
    public const string VehicleUnlocked_Default = "NEW VEHICLE UNLOCKED. Check how it will be crushed!";

    public const string MissionUnlocked_Key = "mission_unlocked";
    public const string MissionUnlocked_Default = "NEW MISSIONS ARE READY. Check it now!";

    public const string Sorry_Key = "sorry";
    public const string Sorry_Default = "Sorry";

    public const string Ok_Key = "ok";
    public const string Ok_Default = "Ok";

    public const string WatchWholeVideo_Key = "watch_whole_video";
    public const string WatchWholeVideo_Default = "You need to watch whole video";

    public const string NoVideo_Key = "no_video";
    public const string NoVideo_Default = "No video at the moment. Please try again.";

    /// <summary>
    /// The words of the value run in another order than those of the constant's name, so search the
    /// translations for the value.
    /// </summary>
    public const string VehicleJumpUnlockedShort_Key = "vehicle_unlocked_jump_short";
    public const string VehicleJumpUnlockedShort_Default = "NEW VEHICLE UNLOCKED!";

    public const string Congratulations_Key = "congratulations";
    public const string Congratulations_Default = "CONGRATULATIONS!";
}
