/*
 * Drives the desktop web views through rewarded, interstitial, banner and more-games ads, and
 * compares the callbacks they send. The constructor needs the running engine: it starts the
 * service framework there, writes a page and a picture, and sets a listener for every ad unit. All
 * listeners add to one list, so the tests check the order of callbacks across ads too. Taps, the
 * back button and stepped frames take the place of a player.
 */
using Crumple.AdServer;
using Crumple.Content.Art;
using Crumple.Engine.Text;
using Crumple.Engine.UI;
using Crumple.StandIns.WebViews;
using Vessant;
using Vessant.CrossPromo;

namespace Crumple.StandIns.Tests;

public sealed class WebViewTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly DesktopWebViews views = new();
    private readonly List<string> events = [];
    private readonly string page;
    private readonly string media;

    public WebViewTests()
    {
        Font.Default = Fonts.Fallback;
        TestFramework.Start();
        (page, media) = (Path.Combine(engine.DataFolder, "page.html"), Path.Combine(engine.DataFolder, "media"));
        File.WriteAllText(page, LocalAdServer.MoreGamesLinks);
        File.WriteAllBytes(media, Creative.Icon.FileFor(PromotedGame.All[0]));
        foreach (var unit in Enum.GetValues<AdUnit>())
        {
            // A callback becomes one line, such as "r hidden false"; trimming drops the space left
            // when there is no data.
            views.SetAdEventListener(
                unit, new AndroidCallbackHandler((id, name, data) => events.Add($"{id} {name} {data}".Trim())));
        }
    }

    private string Replacements =>
        Json.SerializeToString(new Dictionary<string, string> { ["$asset_path_0$"] = "file://" + media });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Closing after 4 seconds earns nothing, while 5 are enough.
    /// </summary>
    [Theory]
    [InlineData(4, "false")]
    [InlineData(5, "true")]
    public void A_reward_takes_the_whole_clip_even_while_the_game_is_paused(float secondsWatched, string reward)
    {
        Time.Scale = 0;
        views.ShowRewarded("r", page, Replacements);
        engine.WaitFor(() => events.Count > 0);
        engine.Pointer.Tap(0.5f, 0.5f);
        engine.Run(secondsWatched);
        if (reward == "true")
        {
            // Waiting for the mark itself keeps a frame more or less at the limit from deciding
            // the test.
            engine.WaitFor(() => Scenes.Find<Canvas>()!.Node.Find("Earned") is { ActiveSelf: true });
        }

        engine.PressBack();
        engine.Step(2);

        Assert.Equal(["r shown true", "r click", $"r hidden {reward}"], events);
        Assert.Null(Scenes.Find<Canvas>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_page_or_undecodable_media_is_a_failed_show(bool pageIsMissing)
    {
        if (pageIsMissing)
        {
            File.Delete(page);
        }
        else
        {
            File.WriteAllText(media, "no picture at all");
        }

        views.ShowInterstitial("i", page, Replacements);
        views.ShowBanner("b", page, Replacements);
        // Failures too must come in a later frame, never within the call.
        Assert.Empty(events);
        engine.WaitFor(() => events.Count == 2);
        engine.Run(seconds: 1);

        // The two ads may fail in either order, so the lines are sorted.
        Assert.Equal(["b shown false", "i shown false"], events.Order());
        Assert.DoesNotContain(Scenes.FindAll<Canvas>(), canvas => canvas.Mode == CanvasMode.ModalOverlay);
    }

    [Fact]
    public void A_banner_takes_clicks_only_on_its_strip_and_gives_way_to_the_next()
    {
        views.ShowBanner("a", page, Replacements);
        engine.WaitFor(() => events.Count > 0);
        // The tap in the middle misses the banner and the one at height 0.03 hits it, which is why
        // just one click is expected.
        engine.Pointer.Tap(0.5f, 0.5f);
        engine.Pointer.Tap(0.5f, 0.03f);
        views.ShowBanner("b", page, Replacements);
        // The fifth event is the second banner's showing; before it the first must report its
        // override and unloading.
        engine.WaitFor(() => events.Count == 5);
        views.HideBanner();
        views.UnloadBanner();
        engine.Step(2);

        Assert.Equal(["a shown true", "a click", "a override", "a unloaded", "b shown true", "b hidden", "b unloaded"], events);
        Assert.Null(Scenes.Find<Canvas>());
    }

    [Fact]
    public void More_games_lists_the_products_that_are_not_excluded()
    {
        // Despite the key's name, the products listed here are the ones left out: neither appears
        // in the impression below.
        views.ShowMoreGames("m", page, """{"$whitelist_0$": "example.wobblewharf, example.geargoose"}""");
        engine.Step(2);
        // Find gives the first Open button, which belongs to the first product in the impression,
        // so the click names that one.
        Scenes.Find<Canvas>()!.Node.Find("Open")!.Require<Button>().Click();
        engine.PressBack();
        engine.Step(2);

        Assert.Equal(
            [
                "m shown true",
                """m impression {"type":"impression","platformIds":["example.moonmower","example.pipspond"]}""",
                """m click {"type":"click","platformId":"example.moonmower"}""",
                "m hidden",
            ],
            events);
    }
}
