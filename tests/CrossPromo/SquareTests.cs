/*
 * Follows an embedded square through videos, clicks and hiding, using two cached ads, a and b.
 * Show starts the service, records the ad's events and puts it on a host; tests then drive it
 * through the scripted player and compare events with the files played.
 */
namespace Vessant.CrossPromo.Tests;

public sealed class SquareTests : PromoTest
{
    private EmbeddedSquare square = null!;
    private int hideCalls;

    [Fact]
    public void It_moves_on_when_a_video_ends_and_hides_when_no_ad_is_left()
    {
        var events = Show();
        Device.EndVideo();
        // With both apps installed no ad is left, so the end of b hides the square.
        Device.Installed.UnionWith(["a", "b"]);
        Device.EndVideo();

        Assert.Equal(["a", "b"], Device.Played);
        Assert.Equal(["shown", "shown", "hidden"], events);
        Assert.Equal((1, 2), (hideCalls, Engine.Log.Count("impression http")));
        // Already hidden, so hiding it again is refused.
        Assert.Throws<InvalidOperationException>(square.Hide);
    }

    [Fact]
    public void The_first_click_brings_the_next_video_and_a_pending_click_swallows_others()
    {
        var events = Show();
        square.Click();
        // Falls while the first click is pending: no second "clicked" is recorded.
        square.Click();
        Assert.Single(Device.Played);
        // The next video follows a click after a delay, which 0.6 seconds outlasts.
        Engine.Run(seconds: 0.6f);

        Assert.Equal(["a", "b"], Device.Played);
        Assert.Equal(["shown", "clicked", "shown"], events);
    }

    [Fact]
    public void Hiding_calls_off_the_next_video()
    {
        Show();
        square.Click();
        square.Hide();
        Engine.Run(seconds: 1);
        Assert.Single(Device.Played);
    }

    [Fact]
    public void A_click_can_be_set_to_hide_it()
    {
        var events = Show(""", "embeddedSquareConfiguration": {"behaviourOnClick": "Hide"}""");
        square.Click();
        Assert.Equal(["shown", "clicked", "hidden"], events);
    }

    [Fact]
    public void A_file_that_cannot_be_played_hides_it()
    {
        var events = Show();
        Device.FailVideo();
        Assert.Equal(["shown", "failed", "hidden"], events);
    }

    private List<string> Show(string settings = "")
    {
        Start(settings: settings);
        FillFromCache(AdUnit.EmbeddedSquare, Entry("a"), Entry("b"));
        square = Service.GetAd<EmbeddedSquare>()!;
        // Subscribes before Show, or the first "shown" would be missed.
        var events = EventsOf(square);
        square.Show(new(8, 8), Scenes.Spawn(new Node("Host")), _ => hideCalls++);
        return events;
    }
}
