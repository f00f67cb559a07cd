namespace Crumple.Game.Localization;

/// <summary>
/// The keys of the level label and the result page, each with the text that stands in for an empty translation.
/// </summary>
public static class GameLocalizeKeys
{
    public const string Level_Key = "level_id";
    public const string Level_Default = "Level: {0}";

    public const string VehicleCompactor_Key = "vehicles_crushed";
    public const string VehicleCompactor_Default = "Vehickes crushed: {0}";

    public const string CoinsEarned_Key = "coins_earned";
    public const string CoinsEarned_Default = "Coins earned: {0}";

    public const string CoinsBonusEarned_Key = "coins_bonus_earned";
    public const string CoinsBonusEarned_Default = "Coins bonus earned: {0}";
}
