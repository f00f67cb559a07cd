/*
 * Earns rewards in a running game and checks what the player holds afterwards, and also what
 * happens when a video ends without paying. Every test starts from TestGame.Returning, which
 * stores progress, launches the game and lets one second pass. Most then call Watch, which waits
 * until a video is available, clicks the offer, sits through the demo and closes it. Controllers
 * are read through static Instance members, so the game must be created before they are touched.
 * The final test reads the recorded events instead, and compares them in order.
 */
using Crumple.Engine.Audio;
using Crumple.StandIns.Ads;
using Crumple.StandIns.Privacy;
using static Crumple.Game.Progression.ParametersManager;

namespace Crumple.Playthrough.Tests;

/// <summary>Each reward, earned by watching the demo video behind its own button.</summary>
public sealed class RewardTests
{
    [Fact]
    public void The_result_page_pays_four_times()
    {
        using var game = TestGame.Returning(level: 2);
        game.PlayTo(Board.resultPage);
        game.Watch("ResultPage/Video");
        // Watch returns once time runs again, which may be before the level moves on, so the coins
        // are read only after level 3 has come.
        game.RunUntil(() => game.Level == 3, withinSeconds: 10);
        // The game starts with 0 coins, so the balance is the pay alone: 4 * 2 * 101 = 808.
        Assert.Equal(4 * 2 * 101, game.Coins);
    }

    [Theory]
    [InlineData(ParameterType.speed)]
    [InlineData(ParameterType.power)]
    [InlineData(ParameterType.coinBonus)]
    public void An_upgrade_is_free(ParameterType type)
    {
        using var game = TestGame.Returning(provide: () => Remote.Serve(new { _GAME_FORCE_UPGRADE_FOR_VIDEO = true }));
        // The enum's number is the index into parameterControllers, so the two orders must agree.
        game.RunUntil(() => ParametersManager.Instance.parameterControllers[(int)type].videoContent.ActiveSelf, withinSeconds: 5);
        game.Watch($"Upgrades/{type}");
        // An upgrade level counts from 0. The sum of 1 shows that no other upgrade rose along with
        // this one.
        Assert.Equal((1, 1, 0), (ParametersManager.Instance.GetUpgradeLevel(type), Career.UpgradeLevels.Sum(), game.Coins));
    }

    [Fact]
    public void Missions_pay_four_times()
    {
        using var game = TestGame.Returning(stored: MissionTests.StoreFinishedSet);
        game.Click("OpenMissions");
        game.Watch("MissionsPage/Video");
        Assert.Equal((8_000, Board.playMenu), (game.Coins, game.Board));
    }

    [Fact]
    public void A_vehicle_is_tried_without_being_owned()
    {
        using var game = TestGame.Returning();
        game.Watch("NextVehicles/Try");
        Assert.False(VehicleShapesController.Instance.CurrentVehicleParams!.IsAvailable());
    }

    [Fact]
    public void A_safe_level_asks_for_no_trial_video()
    {
        using var game = TestGame.Returning(level: 7);
        // A video is made available first, so that its absence cannot be why the waiting screen
        // stays away.
        game.AwaitVideo();
        VehicleShapesController.Instance.TryVehicleForVideo(VehicleShapesController.Instance.WaitingForUnlockVehicle!);
        Assert.False(WaitingScreen.Instance.IsShowed);
    }

    [Fact]
    public void A_legendary_vehicle_is_unlocked()
    {
        using var game = TestGame.Returning(level: 13);
        game.Watch("UnlockPopup/Video");
        Assert.Single(VehicleShapesController.Instance.GetOwnVehicles(VehicleTypeEnum.LEGENDARY));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scenery_is_unlocked_when_it_is_offered_or_after_it_was_declined(bool declineFirst)
    {
        using var game = TestGame.Returning(level: 20, stored: () => Preferences.SetInt("Unlocked_Harbour", 1));
        if (declineFirst)
        {
            game.Click("UnlockPopup/Decline");
            game.Click("Shortcuts/Sceneries");
            game.Click("SceneriesPage/Next");
            game.Click("SceneriesPage/Next");
            game.Run(seconds: 1);
        }

        game.Watch(declineFirst ? "SceneriesPage/Face" : "UnlockPopup/Video");
        game.Run(seconds: 1);
        // The level is still 20: taking the scenery does not use up a level.
        Assert.Equal(("Farm", 20, Board.playMenu), (ScenarioManager.Instance.CurrentScenario!.sceneName, game.Level, game.Board));
    }

    [Fact]
    public void An_overheated_level_goes_on()
    {
        using var game = TestGame.Returning();
        game.PlayTo(Board.gamePlay);
        // The page is opened directly, with no need to overheat the press by playing.
        ContinuePageController.Instance.Show();
        game.Watch("ContinuePage/Video");
        Assert.Equal(Board.gamePlay, game.Board);
        game.FinishLevel();
        // Returning stores 1 attempt and the finished level makes it 2, so going on after the
        // video did not count as another.
        Assert.Equal(2, GameManager.Instance.AttemptsCounter);
    }

    [Theory]
    [InlineData("closed early", "YOU NEED TO WATCH")]
    [InlineData("offline", "NO VIDEO")]
    [InlineData("show fails", "NO VIDEO")]
    public void A_video_that_does_not_pay_leaves_the_game_running_audible_and_answering_the_back_key(string end, string message)
    {
        using var game = TestGame.Returning(level: 13);
        game.AwaitVideo();
        // The failure is set up only once a video is available, so that it strikes after the offer
        // can be clicked.
        Device.IsInternetReachable = end != "offline";
        DemoAdNetwork.Current.FailsToShow = end == "show fails";
        game.Click("UnlockPopup/Video");
        if (end == "closed early")
        {
            game.Click("DemoVideo/Close");
        }

        game.RunUntil(() => QuestionPopup.Instance.IsShowed, withinSeconds: 7);
        game.Run(seconds: 2);
        game.Escape();
        Assert.StartsWith(message, QuestionPopup.Instance.messageText.Text);
        Assert.Equal((false, 1, 1), (QuestionPopup.Instance.IsShowed, Time.Scale, AudioListener.Volume));
        // The first back key closes only the question. The offer beneath it stays until the
        // second.
        Assert.Equal(Board.newUnlockedObjectPopup, game.Board);

        game.Run(seconds: 1);
        game.Escape();
        Assert.Equal(Board.playMenu, game.Board);
        Assert.Empty(VehicleShapesController.Instance.GetOwnVehicles(VehicleTypeEnum.LEGENDARY));
    }

    [Fact]
    public void A_level_and_its_video_are_recorded_as_exactly_these_events()
    {
        // The stored action runs after the constructor's own consent answer of false, so this
        // answer of true is the one that holds.
        using var game = TestGame.Returning(level: 2, coins: 100, stored: () => ConsentDecisions.DecideAll(true));
        game.Click("Upgrades/power");
        game.Click("Shortcuts/Garage");
        game.Escape();
        game.PlayTo(Board.resultPage);
        game.Watch("ResultPage/Video");

        // The events number upgrades from 1, so one purchase makes power 2. The outer spaces keep
        // the inner quotes off the raw string's delimiters, and Trim removes them again.
        const string Upgrades = """ "SPEED_UPGRADE_LEVEL":"1","POWER_UPGRADE_LEVEL":"2","COINS_UPGRADE_LEVEL":"1" """;
        const string Video = """ "TYPE":"RESULT_PAGE_MULTIPLIER","GAMES_PLAYED":"2" """;
        string[] expected =
        [
            """UPGRADE_POWER_FOR_COINS {"UPGRADE_LEVEL":"2"}""",
            """BUTTON_CLICKED {"GAMES_PLAYED":"1","LEVEL_ID":"2","BUTTON_NAME":"GARAGE"}""",
            """BUTTON_CLICKED {"GAMES_PLAYED":"1","LEVEL_ID":"2","BUTTON_NAME":"BACK"}""",
            $$"""LEVEL_START_2 {{{Upgrades.Trim()}}}""",
            $$"""LEVEL_START {"LEVEL_ID":"2",{{Upgrades.Trim()}}}""",
            $$"""LEVEL_END_2 {{{Upgrades.Trim()}}}""",
            $$"""LEVEL_END {"LEVEL_ID":"2",{{Upgrades.Trim()}}}""",
            $$"""VIDEO_AD_CLICKED {{{Video.Trim()}}}""",
            $$"""VIDEO_AD_SUCCESS {{{Video.Trim()}}}""",
        ];
        // Reading the events restarts the game, so this has to come last.
        Assert.Equal(expected, RecordedEvents.Of(game));
    }
}
