/*
 * Feeds the game unusable values from three sources: its stored preferences, the remote values and
 * the desktop settings file. Each case expects a warning that names the culprit, and a game that
 * still finishes a level. The preferences are damaged in a real file between two launches, while
 * remote values and settings are in place when the game starts. Level and Coins are the progress
 * that a returning player brings, against which losses and gains are measured.
 */
using System.Text.Json.Nodes;
using Crumple.StandIns;

namespace Crumple.Playthrough.Tests;

public sealed class DamagedDataTests
{
    private const int Level = 5;
    private const int Coins = 300;

    /// <summary>
    /// Each row holds a key, its value as raw JSON and a part of the expected warning. Inner quotes
    /// therefore make a JSON string: "NaN" and "Infinity" must be quoted, as JSON has no such
    /// numbers. 1e400 is a valid JSON number but exceeds a double, 99999999999999999999 exceeds
    /// even 64 bits, and 1e9 is readable but absurd as a delay.
    /// </summary>
    public static TheoryData<string, string, string> UnusableRemoteValues => new()
    {
        { "_GAME_RESULT_COLLECT_DELAY", "1e9", "'_GAME_RESULT_COLLECT_DELAY' asks for" },
        { "_GAME_END_AD_TIME_INTERVAL", "\"soon\"", "'_GAME_END_AD_TIME_INTERVAL' is 'soon'" },
        { "_GAME_UNIQUE_LEVEL_EVENT_LIMIT", "1.5", "'_GAME_UNIQUE_LEVEL_EVENT_LIMIT' is '1.5'" },
        { "_GAME_DEBUG", "1", "'_GAME_DEBUG' is '1'" },
        { "_GAME_SHOW_BANNER_ENABLED", "\"maybe\"", "'_GAME_SHOW_BANNER_ENABLED' is 'maybe'" },
        { "_GAME_BANNER_BOARDS_CONFIG", "\"1;two\"", "'_GAME_BANNER_BOARDS_CONFIG' is '1;two'" },
        { "_GAME_GAMEPLAY_TYPE", "42", "gameplay type 42" },
        { "_GAME_END_AD_TIME_INTERVAL", "\"NaN\"", "'_GAME_END_AD_TIME_INTERVAL' is 'NaN'" },
        { "_GAME_END_AD_START_TIME_INTERVAL", "\"-Infinity\"", "'_GAME_END_AD_START_TIME_INTERVAL' is '-Infinity'" },
        { "_GAME_RESULT_COLLECT_DELAY", "\"Infinity\"", "'_GAME_RESULT_COLLECT_DELAY' is 'Infinity'" },
        { "_GAME_UNIQUE_LEVEL_EVENT_LIMIT", "1e400", "'_GAME_UNIQUE_LEVEL_EVENT_LIMIT' is '1e400'" },
        { "_GAME_GAMEPLAY_TYPE", "99999999999999999999", "'_GAME_GAMEPLAY_TYPE' is '99999999999999999999'" },
    };

    /// <summary>
    /// The rows have the same shape as those for remote values: key, raw JSON, part of the warning.
    /// Some hold the wrong kind of value, such as the number 7 for a scenery's name. Others are of
    /// the right kind but out of range, such as an attempts counter of -8 or 2147483647.
    /// </summary>
    [Theory]
    [InlineData("ulspeed", "\"NaN\"", "'ulspeed' holds NaN")]
    [InlineData("ulpower", "4.5", "'ulpower' holds")]
    [InlineData("hqEnabled", "\"on\"", "'hqEnabled' holds on")]
    [InlineData("cc0m", "\"many\"", "'cc0m' holds many")]
    [InlineData("consent_42vRvlulK96R-F", "\"yes\"", "'consent_42vRvlulK96R-F' holds yes")]
    [InlineData("attemptsCounter", "2147483647", "'attemptsCounter' holds 2147483647")]
    [InlineData("attemptsCounter", "-8", "'attemptsCounter' holds -8")]
    [InlineData("NewCarTimeStart", "2147483647", "'NewCarTimeStart' holds 2147483647")]
    [InlineData("NewMissionsTimeStart", "2147483647", "'NewMissionsTimeStart' holds 2147483647")]
    [InlineData("_GAME_GAMEPLAY_TYPE", "99", "gameplay type 99")]
    [InlineData("ZK_LIFETIME_REVENUE", "\"NaN\"", "'ZK_LIFETIME_REVENUE' holds 'NaN'")]
    [InlineData("ZK_LIFETIME_REVENUE", "\"Infinity\"", "'ZK_LIFETIME_REVENUE' holds 'Infinity'")]
    [InlineData("ZK_LIFETIME_REVENUE", "\"-1e308\"", "'ZK_LIFETIME_REVENUE' holds '-1e308'")]
    [InlineData("loadedScenarioName", "\"Nowhere\"", "scenery 'Nowhere'")]
    [InlineData("loadedScenarioName", "7", "'loadedScenarioName' holds 7")]
    [InlineData("SelectedLanguage", "\"Klingon\"", "'Klingon'")]
    public void A_damaged_or_absurd_preference_is_reported_and_costs_only_itself(string key, string value, string reported)
    {
        using var game = TestGame.Returning(Level, Coins);
        // The first launch leaves a complete preferences file. It is changed only while the game
        // is closed, so that the next start has to read the damaged entry.
        game.Restart(whileClosed: () => Damage(game, key, value));
        game.Run(seconds: 1);

        // Level and coins are stored beside the damaged entry and must come through unchanged.
        Assert.Equal((Level, Coins, Board.playMenu), (game.Level, game.Coins, game.Board));
        Assert.Contains(game.Log.Warnings, line => line.Contains(reported));
        var (vehicles, missions) = (VehicleShapesController.Instance, MissionsController.Instance);
        // Only the upper bound matters here. The remaining wait may be negative, when the vehicle
        // is already due, but a start time far in the future must not make it longer than one full
        // interval.
        Assert.InRange(vehicles.GetSecondsToUnlockNextVehicle, int.MinValue, vehicles.TimeIntervalForNewVehicle);
        Assert.InRange(missions.GetSecondsToUnlockNextMissions, int.MinValue, missions.NextMissionTimeInterval);
        game.FinishLevel();
    }

    [Theory]
    [MemberData(nameof(UnusableRemoteValues))]
    public void A_remote_value_that_cannot_be_used_is_reported_and_the_game_plays_on(string key, string value, string reported)
    {
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        // The row for _GAME_DEBUG is served as {"_GAME_DEBUG": 1}.
        using var game = TestGame.Returning(Level, Coins, provide: () => Remote.ServeText($$"""{"{{key}}": {{value}}}"""));
        game.FinishLevel();

        Assert.Equal(Level + 1, game.Level);
        Assert.True(game.Coins > Coins, $"{game.Coins} coins after a level paid.");
        Assert.Contains(game.Log.Warnings, line => line.Contains(reported));
    }

    [Fact]
    public void Settings_that_are_no_finite_numbers_are_reported_and_the_game_fetches_and_plays_on()
    {
        // Both numbers in the settings are unusable, yet the address in the same file must still
        // be used: the values have to arrive from this server.
        using var server = new LoopbackServer();
        var address = server.On("/values", Reply.Json("""{"Number":"5"}"""));
        using var game = TestGame.Returning(Level, Coins, provide: () => File.WriteAllText(
            Path.Combine(Application.DataFolder, DesktopSettings.FileName),
            $$"""{"remoteValuesAddress":"{{address}}","remoteValuesTimeoutSeconds":"NaN","downloadDeadlineSeconds":"NaN"}"""));
        game.WaitFor(() => RemoteValue.IsRemoteConfigLoaded);
        game.FinishLevel();

        // The 7 is merely the fallback, so a 5 proves that the value was fetched. It is served as
        // the string "5" and read as a whole number.
        Assert.Equal((Level + 1, 5), (game.Level, RemoteValue.GetParameter("Number", 7)));
        // One warning for each of the two NaN settings, neither missing nor repeated.
        Assert.Equal(2, game.Log.Warnings.Count(line => line.Contains("has the wrong kind of value")));
    }

    /// <summary>Replaces one entry of the stored preferences and leaves the others as the game wrote them.</summary>
    private static void Damage(TestGame game, string key, string value)
    {
        var path = Path.Combine(game.DataFolder, "preferences.json");
        // The whole file is parsed and written back, so the entries beside the damaged one keep
        // their values.
        var values = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // Parsing keeps the kind of the value: 4.5 goes in as a number and "NaN", in its quotes,
        // as a string. A key that is not there yet is added.
        values[key] = JsonNode.Parse(value);
        File.WriteAllText(path, values.ToJsonString());
    }
}
