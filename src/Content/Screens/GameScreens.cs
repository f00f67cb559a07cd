/*
 * Builds every screen first and then places them in one tree. Wiring runs through out parameters:
 * a screen hands back its slide, button or rules node, and a later one takes it. That fixes the
 * order of the calls, with settings before the menu and the toast after the hud and the garage.
 * Four canvases with rising sort orders put popups over pages, pages over the menu and the menu
 * over the level.
 */
using Crumple.Content.Art;
using Crumple.Content.Tuning;
using static Crumple.Content.Art.Frames;

namespace Crumple.Content.Screens;

/// <summary>Every screen, with the managers that are wired to them.</summary>
public static class GameScreens
{
    public static Node Build()
    {
        var settings = SettingsScreen.Build(out var settingsSlide);
        var missions = MissionList.Build(out var missionsButton, out var missionRules);
        var menu = PlayMenu.Build(settingsSlide.Show, missionsButton, out var menuExtras);
        var hud = GameplayHud.Build(out var levelRules);
        var result = ResultPage.Build();
        var garage = GaragePage.Build();
        var sceneries = SceneriesPage.Build();
        var languages = LanguagePage.Build();
        var missionsPage = MissionsPage.Build();
        var question = Notices.Question();
        var unlock = UnlockPopup.Build(question);
        var overheat = ContinuePage.Build();
        var rateMe = RateMePopup.Build();
        var toast = VehicleToast.Build(dismissedBy: [hud.Require<BoardAnim>(), garage.Require<BoardAnim>()], settingsSlide);

        // Pairs each screen with its number in the Board enum. Settings, the question, the toast
        // and the mission list have no number and are not in the manager's array.
        var boards = Boards(
            (Board.playMenu, menu), (Board.gamePlay, hud), (Board.resultPage, result), (Board.vehicleStore, garage),
            (Board.missionsPage, missionsPage), (Board.newUnlockedObjectPopup, unlock), (Board.rateMe, rateMe),
            (Board.continueGame, overheat), (Board.scenarios, sceneries), (Board.languages, languages));
        var gameplay = Canvas.Create("GameplayCanvas", sortOrder: 0);
        var game = new GameManager
        {
            gameplayType = LevelTuning.PressMode,
            disableOnFirstStart = [menuExtras, missions.Children[0]],
            canvasRect = gameplay,
        };

        // The event system is the input service's, and outlives the scene.
        return new("Screens")
        {
            new Node("Managers") { boards, game, new CoinsManager() },
            gameplay.With(TopShade(), hud, TopBar.Level(), missions),
            // Beside the canvas, which a debug switch hides while the level goes on.
            levelRules.With(missionRules),
            Canvas.Create("MenuCanvas", sortOrder: 1).With(menu, AdSpaces.VideoSquare()),
            Canvas.Create("PagesCanvas", sortOrder: 2)
                .With(result, garage, sceneries, languages, missionsPage, unlock, overheat, TopBar.Coins(), AdSpaces.Banner()),
            Canvas.Create("PopupsCanvas", sortOrder: 3).With(toast, rateMe, settings, question, Notices.Waiting()),
        };
    }

    /// <summary>
    /// Turns the pairs into an array indexed by board number, so the order of the arguments does
    /// not matter. At least one pair is needed, because Max throws on an empty list.
    /// </summary>
    private static BoardManager Boards(params (Board Number, Node Screen)[] screens)
    {
        // The highest number sets the length, and numbers without a screen stay null: with only 0
        // and 3 given, the array has four places and 1 and 2 are null.
        var boards = new BoardAnim?[(int)screens.Max(entry => entry.Number) + 1];
        foreach (var (number, screen) in screens)
        {
            boards[(int)number] = screen.Require<BoardAnim>();
        }

        return new() { boards = boards };
    }
}
