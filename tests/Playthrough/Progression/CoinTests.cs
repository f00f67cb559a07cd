using static Crumple.Game.Progression.ParametersManager;

namespace Crumple.Playthrough.Tests;

public sealed class CoinTests
{
    [Theory]
    [InlineData(1, 91, 2)]
    [InlineData(9, 171, 4)]
    [InlineData(7, 1812, 1)]
    public void A_level_decides_how_many_vehicles_come_and_what_each_earns(int level, int coinsPerVehicle, int vehicles)
    {
        using var game = TestGame.Returning(level);
        Assert.Equal(coinsPerVehicle, CoinsManager.Instance.coinsForCar);
        Assert.Equal(vehicles, LevelManager.Instance.GetCarsCountForCurrentLevel(useRandom: false, ignoreSafe: false));
    }

    [Fact]
    public void A_level_pays_once_and_its_counter_stops_at_the_last_vehicle()
    {
        using var game = TestGame.Returning(level: 2);
        game.PlayTo(Board.resultPage);
        Assert.Equal("2/2", LevelManager.Instance.progressbar.remainedCarsTxt.Text);

        game.Click("Collect");
        ResultPageController.Instance.AddCoinsForVideo();
        ResultPageController.Instance.ContinueClicked();
        game.Run(seconds: 10);
        Assert.Equal((3, 2 * 101), (game.Level, game.Coins));
    }

    [Fact]
    public void The_balance_stops_at_the_largest_number()
    {
        using var game = TestGame.Returning(coins: int.MaxValue - 5);
        CoinsManager.Instance.AddCoins(MissionsController.Instance.RewardFunction(100_000), save: true);
        Assert.Equal(int.MaxValue, game.Coins);
    }

    [Fact]
    public void A_scene_that_ends_before_its_first_frame_overwrites_nothing()
    {
        using var game = TestGame.Returning(coins: 500);
        MissionEventSender.AddMissionCounter(MissionEnumType.window, 3);
        game.Restart();
        game.Restart();
        game.Step();
        Assert.Equal((500, 3), (game.Coins, MissionsController.Instance.missions[0].currentCounter));
    }

    [Fact]
    public void Buying_the_last_upgrade_shows_the_maximum_and_takes_no_more_coins()
    {
        using var game = TestGame.Returning(coins: 1_000_000, stored: () => Preferences.SetInt("ulspeed", 99));
        game.Click("Upgrades/speed");
        var balance = game.Coins;
        game.Click("Upgrades/speed");

        var speed = ParametersManager.Instance.parameterControllers[(int)ParameterType.speed];
        Assert.Equal((100, balance), (speed.UpgradeLevel, game.Coins));
        Assert.Equal((true, false, false),
            (speed.maxLevelContent.ActiveSelf, speed.coinsContent.ActiveSelf, speed.videoContent.ActiveSelf));
    }

    [Fact]
    public void The_one_video_offer_never_goes_to_a_finished_upgrade()
    {
        using var game = TestGame.Returning(stored: () =>
        {
            Preferences.SetInt("ulspeed", 100);
            Preferences.SetInt("ulcoinBonus", 100);
        });
        game.AwaitVideo();
        for (var draw = 0; draw < 10; draw++)
        {
            ParametersManager.Instance.UpdateButtons((int)ParameterType.power);
            var offers = ParametersManager.Instance.parameterControllers.Select(button => button.videoContent.ActiveSelf);
            Assert.Equal([false, true, false], offers);
        }
    }

    [Theory]
    [InlineData(55.5f, 50)]
    [InlineData(995, 990)]
    [InlineData(1_234.5f, 1_200)]
    [InlineData(123_456.7f, 123_000)]
    public void Prices_are_rounded_down_to_tidy_numbers(float raw, int price) =>
        Assert.Equal(price, new ParametersManager { parametersPriceCurve = Curve.Constant(raw) }.GetPriceForUpgrade(0));

    [Fact]
    public void Absurd_stored_numbers_are_reported_and_the_rest_is_kept()
    {
        using var game = TestGame.Returning(level: -4, coins: 70, stored: () =>
        {
            foreach (var key in (string[])["ulspeed", "met0m", "cet2m", "completedMissionsSetCounter"])
            {
                Preferences.SetInt(key, int.MaxValue);
            }

            Preferences.SetInt("NewCarTimeStart", int.MinValue);
        });
        Assert.Equal((1, 70, Board.playMenu), (game.Level, game.Coins, game.Board));
        Assert.Contains(game.Log.Warnings, line => line.Contains("'cl' holds -4"));
        game.FinishLevel();
    }
}
