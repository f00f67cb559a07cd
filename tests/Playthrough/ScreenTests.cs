/*
 * Checks the screens as a player meets them: first start, menu, pages, popups, settings, languages
 * and results. Each test starts its own game, presses controls by their node path and lets
 * simulated time run until a page has come or gone. Reachable gives null for a control that cannot
 * be pressed, so it serves to test both presence and absence. Some tests call a page's controller
 * directly, to bring about a reward at a moment that clicks alone would not give.
 */
using System.Text.Json;
using Vessant.Localization;

namespace Crumple.Playthrough.Tests;

public sealed class ScreenTests
{
    [Fact]
    public void A_new_player_chooses_a_language_and_is_shown_little_but_the_hint()
    {
        // The plain constructor starts without stored progress, unlike TestGame.Returning, so the
        // choice of language comes before the menu.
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
        // The page is opened three times and closed once by its button and twice by the back key.
        // The second use of the key shows that it still works after the page has been reopened.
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
        // The first step costs the same for both upgrades, and 150 coins cover it once but not
        // twice. Speed is therefore bought and power refused, with the price taken a single time.
        using var game = TestGame.Returning(coins: 150);
        game.Click("speed");
        game.Click("power");

        Assert.Equal(1, ParametersManager.Instance.GetUpgradeLevel(ParametersManager.ParameterType.speed));
        Assert.Equal(0, ParametersManager.Instance.GetUpgradeLevel(ParametersManager.ParameterType.power));
        Assert.Equal(150 - ParametersManager.Instance.GetPriceForUpgrade(0), game.Coins);
    }

    [Fact]
    public void The_result_page_pays_once_and_goes_on_to_the_next_level()
    {
        using var game = TestGame.Returning(level: 1);
        game.Pointer.Tap(0.5f, 0.4f);
        GameManager.Instance.NextCar();
        GameManager.Instance.NextCar();
        game.Pointer.Tap(0.5f, 0.4f);

        game.Click("ResultPage/Collect");
        // The video's reward arrives after the result has already been collected. Both calls
        // belong to the same result, so the level may advance by just one, from 1 to 2, and the
        // balance must settle at 182.
        ResultPageController.Instance.AddCoinsForVideo();
        game.RunUntil(() => game.Board == Board.playMenu, withinSeconds: 5);
        game.Run(seconds: 5);

        Assert.Equal((2, 2 * 91), (game.Level, game.Coins));
    }

    [Fact]
    public void A_video_that_pays_early_leaves_no_button_over_the_resumed_level()
    {
        using var game = TestGame.Returning();
        game.Pointer.Tap(0.5f, 0.4f);
        ContinuePageController.Instance.Show();
        game.RunUntil(() => game.Reachable("ContinuePage/Video") is not null, withinSeconds: 2);
        // The reward is given directly, while the page still offers its video button. Three
        // seconds later the page's own buttons must be gone, which leaves Restart as the one
        // button that can be pressed.
        ContinuePageController.Instance.ContinueForVideo();
        game.Run(seconds: 3);

        Assert.Equal(Board.gamePlay, game.Board);
        Assert.Equal("Restart", Assert.Single(Scenes.FindAll<Button>(), button => button.IsInteractable).Node.Name);
    }

    [Fact]
    public void A_video_that_pays_early_brings_no_collect_button_over_the_closing_result_page()
    {
        using var game = TestGame.Returning();
        game.PlayTo(Board.resultPage);
        game.RunUntil(() => game.Reachable("ResultPage/Video") is not null, withinSeconds: 10);
        ResultPageController.Instance.AddCoinsForVideo();

        // TryRunUntil returns false when its condition has not come true in the given time. The
        // collect button must stay away for all six seconds, while the game moves on from level 2
        // to 3.
        Assert.False(game.TryRunUntil(() => ResultPageController.Instance.buttonCollect.show, withinSeconds: 6));
        Assert.Equal(3, game.Level);
    }

    /// <summary>
    /// The address reaches the opener unchanged if it is a web address, and otherwise the click
    /// opens nothing. The patch names no terms of service, so that button must not be reachable.
    /// </summary>
    [Theory]
    [InlineData("https://crumple.example/privacy", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("; touch hacked", false)]
    public void A_patched_legal_link_opens_web_pages_only_and_one_without_an_address_stays_hidden(string address, bool opens)
    {
        var opener = new RecordingOpener();
        // The patch is serialised on its own first, because the remote value CORE_CONFIG_DIFF
        // holds it as text inside the outer JSON.
        var patch = JsonSerializer.Serialize(new { core_applicationMetadata = new { privacyPolicyUrl = address } });
        // The opener and the remote values are provided through the callback, so that they are in
        // place when the game starts.
        using var game = TestGame.Returning(provide: () =>
        {
            Platform.Provide<IAddressOpener>(opener);
            Remote.Serve(new { CORE_CONFIG_DIFF = patch });
        });
        game.Click("Settings");
        game.Click("PrivacyPolicyButton");

        Assert.Equal(opens ? [address] : [], opener.Opened);
        Assert.Null(game.Reachable("TermsOfServiceButton"));
    }

    /// <summary>
    /// Claiming makes scenery 1 current. Going back one page and choosing Scrapyard must return to
    /// scenery 0 and to the menu.
    /// </summary>
    [Fact]
    public void The_first_new_scenery_is_free_and_the_old_one_can_be_chosen_again()
    {
        using var game = TestGame.Returning(level: 10);
        game.Click("UnlockPopup/Claim");
        game.Click("Sceneries");
        Assert.Equal(1, ScenarioManager.Instance.CurrentScenarioID);

        game.Click("SceneriesPage/Previous");
        game.Click("Scrapyard/Face");
        game.Run(seconds: 1);
        Assert.Equal((Board.playMenu, 0), (game.Board, ScenarioManager.Instance.CurrentScenarioID));
    }

    /// <summary>
    /// Without a connection the video cannot be ready, so content that depends on one shows the
    /// loading node. Content with the type none has nothing to wait for and is ready at once.
    /// </summary>
    [Theory]
    [InlineData(BonusType.TRY_VEHICLE, true)]
    [InlineData(BonusType.none, false)]
    public void Loading_content_shows_until_its_video_is_ready_even_with_the_game_stopped(BonusType video, bool waits)
    {
        using var game = TestGame.Returning();
        var (loading, ready) = (new Node("Loading"), new Node("Ready"));
        (Device.IsInternetReachable, Time.Scale) = (false, 0);
        game.Spawn(new VideoContentEnabler
        {
            showWhenEnabled = true,
            videoType = video,
            videoContents = [loading],
            hideWhenLoading = [ready],
        });
        game.Run(seconds: 1);
        Assert.Equal((waits, !waits), (loading.ActiveSelf, ready.ActiveSelf));

        // The time scale is still zero here, so the change to the ready node cannot depend on
        // scaled game time.
        Device.IsInternetReachable = true;
        game.RunUntil(() => ready.ActiveSelf && !loading.ActiveSelf, withinSeconds: 1);
    }

    /// <summary>
    /// The first escape answers "no" and closes the popup; the second finds nothing to answer. A
    /// repeated answer would give "nono", and an answer to the dropped question would add a
    /// question mark.
    /// </summary>
    [Fact]
    public void A_second_question_is_dropped_and_the_back_key_cancels_the_first()
    {
        using var game = TestGame.Returning();
        var answers = "";
        QuestionPopup.Instance.ShowPopup("First", "", "Yes", "No", () => answers += "yes", () => answers += "no");
        QuestionPopup.Instance.ShowPopup("Second", "", "Yes", "No", () => answers += "?", () => answers += "?");
        game.Escape();
        game.Escape();
        Assert.Equal(("no", false), (answers, QuestionPopup.Instance.IsShowed));
    }

    [Theory]
    [InlineData("Sound", SfxManager.SfxEnabledData)]
    [InlineData("Vibration", VibrationManager.EnabledData)]
    [InlineData("Quality", QualityManager.HqEnabledData)]
    public void A_setting_is_switched_and_stored(string control, string key)
    {
        using var game = TestGame.Returning(stored: () => Preferences.SetInt(key, 1));
        game.Click("Settings");
        game.Click(control);
        // The value is read after a restart, so it has to outlive the session in which it was
        // switched.
        game.Restart();

        Assert.Equal(0, Preferences.GetInt(key));
    }

    /// <summary>
    /// Collects the texts of the menu and three pages in Russian twice, right after the switch and
    /// after a fresh start. A label that missed the change would keep its English text and make the
    /// lists differ. The comparison with the English tour proves that the switch had an effect at
    /// all.
    /// </summary>
    [Fact]
    public void A_chosen_language_leaves_no_word_that_a_fresh_start_in_it_would_not_show()
    {
        using var game = TestGame.Returning(level: 12);
        var english = Tour();
        game.Click("Settings");
        game.Click("SettingsPanel/Language");
        game.Click("Russian/Choose");
        // The settings are closed first, because Tour expects to begin on the menu.
        game.Escape();
        var switched = Tour();

        game.Restart();
        Assert.Equal(Tour(), switched);
        Assert.NotEqual(english, switched);

        List<string> Tour() => [.. Words(), .. WordsBehind("Garage"), .. WordsBehind("OpenMissions"), .. WordsBehind("Settings")];

        List<string> WordsBehind(string button)
        {
            game.Click(button);
            var words = Words();
            game.Escape();
            return words;
        }

        // Texts without a letter are dropped, as bare numbers say nothing about the language.
        // Sorting makes the result independent of the order in which the labels are found.
        List<string> Words()
        {
            game.Run(seconds: 8);
            return [.. Scenes.FindAll<Label>().Select(label => label.Text).Where(text => text.Any(char.IsLetter)).Order()];
        }
    }

    /// <summary>
    /// Turkish groups thousands with a point, so 12345 reads 12.345. Its capital of i keeps the
    /// dot, which gives SEVİYE where the usual rules would give SEVIYE.
    /// </summary>
    [Fact]
    public void A_change_of_language_regroups_numbers_and_changes_the_rules_for_capitals()
    {
        using var game = TestGame.Returning(coins: 12_345);
        game.Click("Settings");
        game.Click("SettingsPanel/Language");
        game.Click("Turkish/Choose");

        Assert.Equal("12.345", Scenes.Find<CoinsCounter>()!.text.Text);
        Assert.Equal("SEVİYE 2", Scenes.Find<LevelText>()!.levelText!.Text);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Garage")]
    [InlineData("Settings")]
    [InlineData("OpenMissions")]
    public void A_screen_at_rest_allocates_only_when_a_clock_ticks(string? opener)
    {
        using var game = TestGame.Returning();
        if (opener is not null)
        {
            game.Click(opener);
        }

        // Four seconds let the page finish opening, so that the sixty frames counted next belong
        // to a screen at rest. Up to three of them may allocate, for clocks that change their
        // text.
        game.Run(seconds: 4);
        var allocatingFrames = game.CountAllocatingFrames(60);
        Assert.InRange(allocatingFrames, 0, 3);
    }
}
