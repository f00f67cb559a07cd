/*
 * Checks how the game behaves towards its services: advertising, remote values, push messages,
 * analytics events, rating, reminders and stored files. Most tests hand a remote configuration to
 * TestGame.Returning, whose callback runs in time for the first fetch, and then play far enough
 * for the value to matter. Replacement platforms such as CountingMessaging record the calls the
 * game makes. PluginsBinding is the common gate: WhenReady reports the end of a fetch, and IsReady
 * tells whether it succeeded.
 */
using Crumple.StandIns.Ads;
using Crumple.StandIns.Privacy;
using Crumple.StandIns.Reminders;
using Vessant;
using Vessant.Firebase;

namespace Crumple.Playthrough.Tests;

public sealed class BindingTests
{
    private const string FetchFailed = "Remote Config failed";

    /// <summary>
    /// Each sign stands for one attempt, made after 3, 3, 3 and 70 seconds. By default the first
    /// level end is free, the second shows an ad, the third comes too soon after it and the fourth
    /// is late enough. With no free games the first attempt shows already and the next two are too
    /// soon. With a start time of 60 seconds the first three attempts, within about ten seconds of
    /// play, all fail.
    /// </summary>
    [Theory]
    [InlineData("{}", "-+-+")]
    [InlineData("""{ "_GAME_END_AD_FREE_GAMES": 0 }""", "+--+")]
    [InlineData("""{ "_GAME_INTERSTITIAL_INTERVAL_DEPENDENCY": "or" }""", "-+++")]
    [InlineData("""{ "_GAME_END_AD_START_TIME_INTERVAL": 60 }""", "---+")]
    [InlineData("""{ "_GAME_VERSION_ON_STORE": "0.9" }""", "----")]
    public void Interstitials_follow_their_pacing_over_three_quick_level_ends_and_a_late_one(string remote, string expected)
    {
        using var game = TestGame.Returning(provide: () => Remote.ServeText(remote));
        var shown = "";
        foreach (var secondsBefore in (int[])[3, 3, 3, 70])
        {
            game.Run(secondsBefore);
            shown += PluginsBinding.Instance.TryShowInterstitialAd(force: true) ? '+' : '-';
            // An open interstitial is closed before the next attempt, so that each attempt starts
            // from the game itself.
            if (PluginsBinding.IsDisplayedInterstitial)
            {
                game.Click("DemoInterstitial/Close");
            }
        }

        Assert.Equal(expected, shown);
    }

    /// <summary>
    /// The result has been collected and the ad closed, so the offer to watch a video must be gone.
    /// Continue then leads from level 2 to 3.
    /// </summary>
    [Fact]
    public void After_an_interstitial_only_the_way_on_is_left()
    {
        using var game = TestGame.Returning(provide: () => Remote.Serve(new { _GAME_END_AD_FREE_GAMES = 0 }));
        game.PlayTo(Board.resultPage);
        game.Click("ResultPage/Collect");
        game.Click("DemoInterstitial/Close");
        game.Run(seconds: 2);
        Assert.Null(game.Reachable("ResultPage/Video"));
        game.Click("ResultPage/Continue");
        game.RunUntil(() => game.Level == 3, withinSeconds: 5);
    }

    [Fact]
    public void The_banner_shows_on_the_menu_and_never_during_a_level()
    {
        static bool IsBannerUp() => Canvases.Active.Any(canvas => canvas.Node.Name == "DemoBanner");

        using var game = TestGame.Returning(stored: () => Preferences.SetInt("attemptsCounter", 2));
        game.RunUntil(IsBannerUp, withinSeconds: 5);
        game.PlayTo(Board.gamePlay);
        // A banner counts once the real clock has passed ten seconds. From then until the sixty
        // seconds of waiting are over, none may come up.
        Assert.False(game.TryRunUntil(() => Time.RealSeconds > 10 && IsBannerUp(), withinSeconds: 60));
    }

    /// <summary>
    /// Builds the engine and the framework by hand and serves no configuration. The listener sits
    /// after PluginsBinding on the same node, so it subscribes later in the same frame and must
    /// still hear of the failure.
    /// </summary>
    [Fact]
    public void A_missing_remote_configuration_is_a_failed_fetch_also_for_those_who_subscribe_later_in_the_frame()
    {
        using var engine = new TestEngine();
        TestFramework.Start();
        engine.RunUntil(() => Core.IsInitialized, withinSeconds: 1);
        var listener = new ReadinessListener();
        engine.Show(new Node("Services") { new PluginsBinding(), listener });
        engine.Run(seconds: 1);

        // One entry means the callback ran once, and false means the fetch had failed by then.
        // Values fall back to the caller's default, here 7, and the game counts as in review.
        Assert.Equal([false], listener.Heard);
        Assert.Equal((true, 7), (PluginsBinding.IsInReview(), RemoteValue.GetParameter("Number", 7)));
    }

    /// <summary>
    /// "auto" registers at launch and not again later, "MANUAL" waits until levels have been
    /// played, and "NONE" does not register at all.
    /// </summary>
    [Theory]
    [InlineData("auto", 1, 1)]
    [InlineData("MANUAL", 0, 1)]
    [InlineData("NONE", 0, 0)]
    public void Push_is_registered_once_at_the_chosen_moment(string moment, int atStart, int afterTwoLevels)
    {
        var messaging = new CountingMessaging();
        using var game = TestGame.Returning(provide: () =>
        {
            Platform.Provide<IMessagingPlatform>(messaging);
            // Nine free games keep interstitials away from the two level ends that follow.
            Remote.Serve(new { _GAME_LOCAL_PUSH_REGISTER = moment, _GAME_END_AD_FREE_GAMES = 9 });
        });
        Assert.Equal(atStart, messaging.Registrations);

        game.FinishLevel();
        game.FinishLevel();
        Assert.Equal(afterTwoLevels, messaging.Registrations);
    }

    /// <summary>
    /// A point is the decimal sign whatever the system uses, and a comma is skipped as a group
    /// separator, so "12,5" becomes 125. 1e99 is beyond the range of a float and an empty text is
    /// no number, so both give the default of 7.
    /// </summary>
    [Theory]
    [InlineData("12.5", 12.5f)]
    [InlineData("12,5", 125)]
    [InlineData("1e99", 7)]
    [InlineData("", 7)]
    public void A_remote_number_that_is_not_usable_gives_the_default(string text, float expected)
    {
        using var game = TestGame.Returning(provide: () => Remote.Serve(new { Number = text }));
        Assert.Equal(expected, RemoteValue.GetParameter("Number", 7f));
    }

    [Fact]
    public void A_remote_number_that_no_number_can_hold_gives_the_default_with_a_warning()
    {
        string[] texts = ["NaN", "Infinity", "-Infinity", "1e400", "1" + new string('0', 30), "-1" + new string('0', 30)];
        // Each text serves as both name and value, so a warning can be matched to its entry by
        // looking for the text twice.
        using var game = TestGame.Returning(provide: () => Remote.Serve(texts.ToDictionary(text => text)));

        Assert.All(texts, text => Assert.Equal(7, RemoteValue.GetParameter(text, 7)));
        // Just the first four texts are tried as floats. A one with thirty zeros is too large for
        // an int but well within the range of a float, so the last two would be accepted.
        Assert.All(texts[..4], text => Assert.Equal(7f, RemoteValue.GetParameter(text, 7f)));
        Assert.All(texts, text => Assert.Contains(game.Log.Warnings, line => line.Contains($"'{text}' is '{text}'")));
    }

    /// <summary>
    /// Trimming takes the separators off both ends before the split: ";2;;6;" becomes "2;;6" and
    /// keeps the empty piece in the middle. ";;" has nothing left and gives an empty list, not the
    /// default "1;2".
    /// </summary>
    [Fact]
    public void A_remote_list_loses_its_outer_separators_and_keeps_empty_pieces_between_them()
    {
        using var game = TestGame.Returning(provide: () => Remote.Serve(new { List = ";2;;6;", Empty = ";;" }));
        Assert.Equal(["2", "", "6"], RemoteValue.GetSplitParameters(';', "List", "", editorValue: "9"));
        Assert.Empty(RemoteValue.GetSplitParameters(';', "Empty", "1;2", editorValue: "9"));
        // The wish for capitals applies to the default as well, not just to a value that was
        // fetched.
        Assert.Equal("AND", RemoteValue.GetParameter("Missing", "and", toUpper: true));
    }

    /// <summary>Capitals are compared with the callers' own, so a Turkish system must not dot them.</summary>
    [Fact]
    public void A_remote_text_read_in_capitals_is_the_same_under_every_system_culture()
    {
        // Under Turkish rules the capital of i is dotted, so "on_init" would become "ON_İNİT" and
        // no longer equal the text a caller compares it with. The culture is set both for the
        // system and for the device, before the game reads anything.
        using var system = new SystemCulture("tr-TR");
        using var game = TestGame.Returning(provide: () =>
        {
            Device.Culture = system.Culture;
            Remote.Serve(new { Moment = "on_init" });
        });
        Assert.Equal("ON_INIT", RemoteValue.GetParameter("Moment", "", toUpper: true));
        Assert.Equal("DAILY", RemoteValue.GetParameter("Missing", "daily", toUpper: true));
    }

    /// <summary>
    /// "0;2" names the menu and the result page and replaces the list. One piece that is no number,
    /// be it a letter or an empty one, discards the whole value, and the scene's three boards stay.
    /// </summary>
    [Theory]
    [InlineData("0;2", new[] { Board.playMenu, Board.resultPage })]
    [InlineData("0;x", new[] { Board.playMenu, Board.resultPage, Board.vehicleStore })]
    [InlineData("0;;2", new[] { Board.playMenu, Board.resultPage, Board.vehicleStore })]
    public void The_remote_banner_boards_replace_the_scene_s_only_when_every_one_is_a_number(string remote, Board[] expected)
    {
        using var game = TestGame.Returning(provide: () => Remote.Serve(new { _GAME_BANNER_BOARDS_CONFIG = remote }));
        Assert.Equal(expected, BannerController.Instance!.boardsWithBanner);
    }

    /// <summary>
    /// With no free games an interstitial would be due at once, so the answer depends on the reset
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_watched_video_puts_the_next_interstitial_off_unless_told_not_to(bool reset, bool shows)
    {
        using var game = TestGame.Returning(provide: () =>
            Remote.Serve(new { _GAME_END_AD_FREE_GAMES = 0, _GAME_INTERSTITIAL_RESET_AFTER_VIDEO = reset }));
        game.Watch("NextVehicles/Try");
        // Waiting until an ad is loaded makes sure that a refusal comes from the pacing and not
        // from a missing ad.
        game.RunUntil(PluginsBinding.Instance.IsInterstitialReady, withinSeconds: 5);
        Assert.Equal(shows, PluginsBinding.Instance.TryShowInterstitialAd(force: true));
    }

    /// <summary>
    /// Without a remote limit, which null stands for here, level 30 is the last to send an event
    /// with its own number beside the general one. A limit of 0 switches the numbered events off
    /// even for level 2.
    /// </summary>
    [Theory]
    [InlineData(30, null, "LEVEL_START_30 LEVEL_START")]
    [InlineData(31, null, "LEVEL_START")]
    [InlineData(2, 0, "LEVEL_START")]
    public void Only_levels_up_to_the_remote_limit_have_events_of_their_own(int level, int? limit, string expected)
    {
        using var game = TestGame.Returning(level, stored: () => ConsentDecisions.DecideAll(true),
            provide: () => Remote.Serve(new { _GAME_UNIQUE_LEVEL_EVENT_LIMIT = limit }));
        game.PlayTo(Board.gamePlay);
        // The first word of a recorded line is the event's name. The prefix lets both forms
        // through in the order they were sent, so the test covers their order too.
        var started = RecordedEvents.Of(game)
            .Select(line => line.Split(' ')[0])
            .Where(name => name.StartsWith("LEVEL_START", StringComparison.Ordinal));
        Assert.Equal(expected, string.Join(' ', started));
    }

    /// <summary>
    /// A configuration that cannot be parsed leaves PluginsBinding not ready, but the level still
    /// finishes and pays. Restarting the level fetches again, and by then the served text is valid.
    /// </summary>
    [Fact]
    public void Levels_play_and_pay_while_the_fetch_fails_and_the_next_level_tries_again()
    {
        using var game = TestGame.Returning(provide: () => Remote.ServeText("{ broken"));
        game.Log.ExpectError(FetchFailed);
        // With no ad to fill the space, none can open after the level and hold up the payment.
        DemoAdNetwork.Current.HasFill = false;
        game.FinishLevel();
        game.Run(seconds: 1);
        Assert.Equal((false, 202), (PluginsBinding.IsReady, game.Coins));

        Remote.ServeText("{}");
        GameManager.Instance.RestartLevel();
        game.RunUntil(() => PluginsBinding.IsReady, withinSeconds: 1);
        Assert.True(PluginsBinding.IsInReview());
    }

    /// <summary>
    /// The placeholder %@ in the template is replaced by the app's id before opening. A file
    /// address opens nothing, but the answer still counts as rated and the interrupted level comes
    /// back in both cases.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/%@/review", true)]
    [InlineData("file:///bin/%@", false)]
    public void Rating_during_a_level_returns_to_it_and_opens_web_pages_only(string template, bool opens)
    {
        var opener = new RecordingOpener();
        using var game = TestGame.Returning(provide: () =>
        {
            Platform.Provide<IAddressOpener>(opener);
            Remote.Serve(new { _GAME_RATE_ME_ENABLED = "true", PM_REVIEW_URL = template });
        });
        RateMeController.TryShowRateMeAtNextBoardOrReloadScene = true;
        game.Pointer.Tap(0.5f, 0.4f);
        game.Click("Rate");

        Assert.Equal((Board.gamePlay, true), (game.Board, RateMeController.Rated));
        Assert.Equal(opens ? [template.Replace("%@", PluginsBinding.GetAppID())] : [], opener.Opened);
    }

    /// <summary>
    /// An empty value leaves the question off, and "true" is accepted in either case. The request
    /// flag must be cleared in all three cases, so a refused request does not come up again at a
    /// later board.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("true", false)]
    [InlineData("TRUE", true)]
    public void Rate_me_asks_with_its_chosen_variant_only_when_switched_on_and_uses_up_the_request_either_way(
        string enabled, bool withStars)
    {
        using var game = TestGame.Returning(provide: () =>
            Remote.Serve(new { _GAME_RATE_ME_ENABLED = enabled, _GAME_RATE_ME_WITH_STARS = withStars ? "True" : "" }));
        // The flag merely asks for the question at the next change of board, which the click on
        // the garage brings about.
        RateMeController.TryShowRateMeAtNextBoardOrReloadScene = true;
        game.Click("Shortcuts/Garage");
        game.Run(seconds: 1);
        Assert.False(RateMeController.TryShowRateMeAtNextBoardOrReloadScene);
        if (enabled.Length == 0)
        {
            Assert.Equal(Board.vehicleStore, game.Board);
            return;
        }

        Assert.Equal((Board.rateMe, withStars), (game.Board, RateMeController.Instance!.rateMeWithStars[0].ActiveSelf));
        // Declining leads on to the garage that was asked for, and the player does not count as
        // having rated.
        game.Click("Later");
        Assert.Equal((Board.vehicleStore, false), (game.Board, RateMeController.Rated));
    }

    /// <summary>
    /// Losing the focus schedules one reminder twelve hours ahead, and gaining it again clears the
    /// list. On the second pause the clock goes thirteen hours forward, past that time, so a single
    /// step must deliver the reminder once.
    /// </summary>
    [Fact]
    public void Reminders_are_scheduled_only_while_the_game_is_paused()
    {
        using var game = TestGame.Returning();
        var reminders = Scenes.Find<DesktopReminders>()!;
        game.Runtime.SetFocus(false);
        Assert.Equal(12, (Assert.Single(reminders.Scheduled).FireTime - Time.UtcNow).TotalHours, tolerance: 0.01);
        game.Runtime.SetFocus(true);
        Assert.Empty(reminders.Scheduled);

        game.Runtime.SetFocus(false);
        game.Clock.Advance(TimeSpan.FromHours(13));
        game.Step();
        Assert.Equal(1, game.Log.Count("Reminder: "));
    }

    /// <summary>
    /// Overwrites the data files with broken JSON containing a null character, and stores a broken
    /// impression list besides. The game must still start, with level 5 and its 300 coins intact
    /// although settings.json is among the damaged files, and a level must still be playable
    /// afterwards.
    /// </summary>
    [Fact]
    public void Nothing_in_the_data_folder_can_be_so_damaged_that_the_game_does_not_start()
    {
        string[] files = ["settings.json", "remote-values.json", "lastPatch.json", "lastCounterPatch.json", "Temp/clip.gif.meta"];
        using var game = TestGame.Returning(level: 5, coins: 300);
        game.Log.ExpectError(FetchFailed);
        game.Log.ExpectError("Can't Deserialize impression list");
        Preferences.SetString("MP_IMP_LIST", "[{");
        // The files are damaged between the two sessions, so it is the new start that has to read
        // them.
        game.Restart(whileClosed: () =>
        {
            Directory.CreateDirectory(Path.Combine(game.DataFolder, "Temp"));
            Array.ForEach(files, file => File.WriteAllText(Path.Combine(game.DataFolder, file), "{\"a\":[\0"));
        });
        game.Run(seconds: 1);

        Assert.Equal((true, 5, 300), (Core.IsInitialized, game.Level, game.Coins));
        // The first two files must each be named in a warning; for the other three no warning is
        // demanded.
        Assert.All(files[..2], file => Assert.Contains(game.Log.Warnings, line => line.Contains(file)));
        game.FinishLevel();
    }

    /// <summary>
    /// Subscribes when it starts and notes the value of IsReady at the time of each callback, so
    /// the list shows both how often it was called and with what outcome.
    /// </summary>
    private sealed class ReadinessListener : Component
    {
        public List<bool> Heard { get; } = [];

        protected override void OnStart() => PluginsBinding.WhenReady(() => Heard.Add(PluginsBinding.IsReady));
    }

    /// <summary>
    /// Counts manual registrations and ignores the other calls. GetIntentExtras returns null, so
    /// the game is told of no launch data from a message.
    /// </summary>
    private sealed class CountingMessaging : IMessagingPlatform
    {
        public int Registrations { get; private set; }

        public string ReceiverObject => "Receiver";

        public void ManualRegisterNotification() => Registrations++;

        public void FetchToken() { }

        public void ClearNotifications() { }

        public IReadOnlyDictionary<string, object?>? GetIntentExtras() => null;
    }
}
