/*
 * Runs the page of further games against a local ad server, from the query to tracking and
 * closing. Query sets up the client, the service and the consent, after which a page arrives
 * asynchronously. Device.Send plays the part of the web view and delivers its messages by name
 * with a JSON text. Results are read from the page's events, the log and the links opened on the
 * device.
 */
using Crumple.AdServer;
using Vessant.Privacy;
using Vessant.Utility;

namespace Vessant.CrossPromo.Tests;

public sealed class MoreGamesTests : PromoTest
{
    [Fact]
    public void The_page_comes_over_https_leaves_out_installed_apps_and_tracks_product_by_product()
    {
        Device.Installed.UnionWith(["example.moonmower", "example.geargoose"]);
        Engine.Log.ExpectError("could not find analytics data for unknown");
        Engine.Log.ExpectError("error deserializing callback data {oops");
        Query();
        var page = AwaitAd<MoreGames>();
        var events = EventsOf(page);

        page.Show();
        Assert.Contains(LocalAdServer.MoreGamesLinks, File.ReadAllText(Device.Shows[0].Page));
        Assert.Equal(1, Engine.Log.Count("Downloading resource \"https://"));
        Assert.Same(page, Service.GetAd(AdUnit.MoreGames));
        Assert.Equal("""{"$whitelist_0$":"example.moonmower, example.geargoose"}""", Device.Shows[0].Replacements);
        Device.Send(AdUnit.MoreGames, "shown", "true");
        // The unknown product logs an error without stopping the known one, so exactly one
        // impression reaches the server.
        Device.Send(AdUnit.MoreGames, "impression", """{"platformIds": ["unknown", "example.pipspond"]}""");
        // Malformed data is logged and dropped; the click below adds no event, as the single
        // "clicked" shows.
        Device.Send(AdUnit.MoreGames, "impression", "{oops");
        Device.Send(AdUnit.MoreGames, "click", "{oops");
        Device.Send(AdUnit.MoreGames, "click", """{"platformId": "example.pipspond"}""");
        Device.Send(AdUnit.MoreGames, "hidden");
        // A second "hidden" and a click after closing must both go without effect, hence three
        // events in all.
        Device.Send(AdUnit.MoreGames, "hidden");
        Device.Send(AdUnit.MoreGames, "click", """{"platformId": "example.pipspond"}""");
        Engine.WaitFor(() => Server.Count(LocalAdServer.ImpressionPath) == 1);

        Assert.Equal(["shown", "clicked", "hidden"], events);
        Assert.Equal("market://details?id=example.pipspond&utm_source=tarnwell_crosspromo", Device.Opened[0]);
        // A page that was shown and closed is used up and must not be offered again.
        Assert.NotSame(page, Service.GetAd(AdUnit.MoreGames));
    }

    [Fact]
    public void A_view_that_raises_is_a_failed_show()
    {
        // Makes the device's view throw during Show, which must end in the failed event instead of
        // reaching the caller.
        Device.ViewsRaise = true;
        Engine.Log.ExpectError("Exception during show");
        Query();
        var page = AwaitAd<MoreGames>();
        var events = EventsOf(page);

        page.Show();
        Assert.Equal(["failed"], events);
    }

    /// <summary>
    /// The cases fail at successive stages: text that does not parse, an object without click
    /// targets, and a page address that cannot be downloaded.
    /// </summary>
    [Theory]
    [InlineData("<html>", "Error deserializing response")]
    [InlineData("{}", "Null click dictionary")]
    [InlineData("""{"htmlUrl": "file:///etc/passwd", "clickTargets": {}, "analytics": {}}""", "Could not download asset")]
    public void A_bad_answer_gives_no_page(string body, string error)
    {
        Server.Http.On(LocalAdServer.MoreGamesPath, Reply.Json(body));
        Engine.Log.ExpectError(error);
        Query();
        // The answer comes later, so a null page means something only once the error has been
        // logged.
        Engine.WaitFor(() => Engine.Log.Errors.Any());
        Assert.Null(Service.GetAd(AdUnit.MoreGames));
    }

    private void Query()
    {
        // The client is provided before Start so that the service finds it when it starts. Consent
        // is decided last, and even a denial lets the page be fetched.
        Platform.Provide(new HttpClient(new RedirectRules(new WithoutTls())));
        Start(nodes: """, "CrossPromoWaterfallSourceConfigNode": {"queryForMoreGames": true}""");
        Consent.Decide(ConsentStatus.Denied);
    }
}
