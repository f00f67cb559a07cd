/*
 * Runs the language screen with the shipped languages, from the saved choice through the service
 * to the board on display. The tests set culture, preferences or configuration first, because
 * ShowMenu builds the scene that reads them. They then follow BoardManager's current board, the
 * language buttons and the localised texts. Preferences outlive an engine restart, while the scene
 * does not and must be shown again.
 */
using System.Globalization;
using Crumple.Engine.UI;
using Crumple.Game.Localization;
using Crumple.Game.Screens;
using Vessant.Localization;
using static Crumple.Game.Screens.BoardManager;

namespace Crumple.Content.Tests;

public sealed class LanguageScreenTests : IDisposable
{
    private readonly TestEngine engine = new(ShippedLanguages.Launch);

    /// <summary>
    /// Looks the buttons up afresh on each use, so it stays right after a restart replaces the
    /// scene. Inactive ones count too.
    /// </summary>
    private static List<LanguageButton> Buttons => Scenes.FindAll<LanguageButton>(includeInactive: true);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_first_launch_asks_once_and_the_choice_lasts_across_a_restart()
    {
        Device.Culture = new CultureInfo("de-CH");
        List<string> announced = [];
        LanguagesPanel.OnLanguageChangedEvent += announced.Add;
        ShowMenu();
        Assert.Equal(Board.languages, BoardManager.Instance.currentBoard);
        Assert.Equal("German", Preferences.GetString("SelectedLanguage"));
        // Polish leads only because ShowMenu names it in languageOrder; the unnamed languages
        // follow it.
        Assert.Equal(["Polish", "English", "Spanish"], Buttons.Take(3).Select(button => button.languageName));
        Assert.Equal("German", Buttons.Single(button => button.toggle!.ActiveSelf).languageName);

        Buttons.Single(button => button.languageName == "French").button!.Click();
        Assert.Equal(Board.playMenu, BoardManager.Instance.currentBoard);
        Assert.Equal(["French"], announced);

        // The second ShowMenu asks for the same boards with showOnFirstLaunch still set, so only
        // the stored choice can keep the language screen away.
        engine.Restart();
        ShowMenu();
        Assert.Equal(Board.playMenu, BoardManager.Instance.currentBoard);
        Assert.Equal("Niveau 7", LocalizeString.GetStringFormat("level_id", "", "7"));
    }

    [Fact]
    public void A_stored_language_that_is_no_longer_offered_leaves_the_screen_working()
    {
        Preferences.SetString("SelectedLanguage", "Latin");
        ShowMenu();
        // Thirteen buttons for thirteen languages: the entry that serves as origin adds no
        // fourteenth. English takes over, yet the stored name is left as it was.
        Assert.Equal((13, "English"), (Buttons.Count, Core.Localization!.ActiveLanguage!.Name));
        Assert.Equal("Latin", Preferences.GetString("SelectedLanguage"));
    }

    [Fact]
    public void Until_a_deferred_start_the_default_texts_stand_in_and_then_the_choice_is_applied()
    {
        // Must precede ShowMenu, or the services would already be running when the default texts
        // are read.
        Core.Config.GetProperty("servicesFacade/initializeCoreAutomatically")!.Value = "false";
        Preferences.SetString("SelectedLanguage", "Spanish");
        ShowMenu();
        Assert.Equal(("Level: 7", "Sorry"), Texts());

        Core.Initialize();
        Assert.Equal(("Nivel 7", "Lo sentimos"), Texts());
        Assert.Equal("Spanish", Buttons.Single(button => button.toggle!.ActiveSelf).languageName);

        static (string, string) Texts() =>
            (LocalizeString.GetStringFormat("level_id", "Level: {0}", "7"), LocalizeString.GetLocalize("sorry", "Sorry"));
    }

    /// <summary>
    /// The game board is returned to as it was, whereas the vehicle store gives way to the play
    /// menu.
    /// </summary>
    [Theory]
    [InlineData(Board.gamePlay, Board.gamePlay)]
    [InlineData(Board.vehicleStore, Board.playMenu)]
    public void Leaving_goes_back_to_the_screen_before_unless_that_is_a_page(Board before, Board after)
    {
        ShowMenu();
        BoardManager.Instance.ShowBoard(before);
        BoardManager.Instance.ShowBoard(Board.languages);
        Scenes.Find<LanguagesPanel>()!.ClickedButtonBack();
        Assert.Equal(after, BoardManager.Instance.currentBoard);
    }

    private void ShowMenu()
    {
        var entry = new Template(() => new RectNode("Entry")
        {
            new RectNode("Tick").As(out var tick), new Button(), new LanguageButton { toggle = tick },
        }).Build();
        var panel = new LanguagesPanel
        {
            originButton = entry.Require<LanguageButton>(),
            showOnFirstLaunch = true,
            languageOrder = ["Polish"],
        };
        // The manager gets one board for each number from 0 up to Board.languages, so that the
        // enum value can serve as an index.
        BoardAnim[] boards = [.. Enumerable.Range(0, (int)Board.languages + 1).Select(_ => new BoardAnim())];
        engine.Show(new Node("Boards") { new BoardManager { boards = boards }, boards, panel, entry });
        BoardManager.Instance.ShowBoard(Board.playMenu);
    }
}
