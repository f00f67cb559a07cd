namespace Crumple.Playthrough.Tests;

public sealed class ScreenTests
{
    [Fact]
    public void A_new_player_chooses_a_language_and_is_shown_little_but_the_hint()
    {
        using var game = new TestGame();
        Assert.Equal(Board.languages, game.Board);
        game.Click("German/Choose");
        game.Run(seconds: 1);

        Assert.Equal(Board.playMenu, game.Board);
        Assert.Equal("German", Preferences.GetString(LanguagesPanel.LanguagePrefsKey));
        Assert.NotNull(game.Reachable("Settings"));
        Assert.All(["Garage", "speed", "OpenMissions"], name => Assert.Null(game.Reachable(name)));

        game.Pointer.Tap(0.5f, 0.3f);
        Assert.Equal(Board.gamePlay, game.Board);
    }

    [Theory]
    [InlineData("Garage", "GaragePage/Back")]
    [InlineData("OpenMissions", "MissionsPage/Close")]
    [InlineData("Settings", "SettingsPanel/Close")]
    public void What_the_menu_opens_is_closed_by_its_button_and_by_the_back_key(string opener, string closer)
    {
        using var game = TestGame.Returning();
        foreach (var close in (Action[])[() => game.Click(closer), game.Escape, game.Escape])
        {
            game.Click(opener);
            game.RunUntil(() => game.Reachable(closer) is not null, withinSeconds: 2);
            close();
            game.Run(seconds: 0.2f);
            Assert.Null(game.Reachable(closer));
            Assert.Equal(Board.playMenu, game.Board);
        }
    }

    [Fact]
    public void An_upgrade_is_bought_with_coins_and_refused_without()
    {
        using var game = TestGame.Returning(coins: 150);
        game.Click("speed");
        game.Click("power");

        Assert.Equal(1, ParametersManager.Instance.GetUpgradeLevel(ParametersManager.ParameterType.speed));
        Assert.Equal(0, ParametersManager.Instance.GetUpgradeLevel(ParametersManager.ParameterType.power));
        Assert.Equal(150 - ParametersManager.Instance.GetPriceForUpgrade(0), game.Coins);
    }
}
