/*
 * Plays the part of the web view behind an ad: the tests send its messages through Device and
 * check the events that the ad raises in answer. Show starts the service, fills the unit from the
 * cache, subscribes and only then shows the ad, so a failure during that call is recorded too. The
 * list it returns goes on filling as messages are sent and frames are stepped.
 */
using Crumple.AdServer;

namespace Vessant.CrossPromo.Tests;

public sealed class WebViewAdTests : PromoTest
{
    public static TheoryData<AdUnit> Units => [AdUnit.Banner, AdUnit.Interstitial, AdUnit.Rewarded];

    [Theory]
    [MemberData(nameof(Units))]
    public void An_ad_counts_one_impression_and_one_click(AdUnit unit)
    {
        var events = Show(unit, out _);
        Assert.Contains("\"$asset_path_0$\":\"file:", Device.Shows[0].Replacements);
        Assert.Equal(unit != AdUnit.Banner, Device.Shows[0].Replacements.Contains("main_video"));

        // Case and surrounding spaces do not matter in the data. Both messages raise an event, yet
        // a single impression is logged.
        Device.Send(unit, "shown", " True ");
        Device.Send(unit, "shown", "true");
        Device.Send(unit, "click");
        Engine.WaitFor(() => events.Count == 3 && Server.Count(LocalAdServer.ImpressionPath) > 0);
        // A second click raises its event and opens its target again, but the server still counts
        // one.
        Device.Send(unit, "click");
        Engine.WaitFor(() => events.Count == 4);

        Assert.Equal(["shown", "shown", "clicked", "clicked"], events);
        Assert.Equal((1, 1), (Engine.Log.Count("impression http"), Server.Count(LocalAdServer.ClickPath)));
        Assert.Equal(2, Device.Opened.Count);
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void A_view_that_raises_is_a_failed_show(AdUnit unit)
    {
        Device.ViewsRaise = true;
        Engine.Log.ExpectError("Exception during show");
        Assert.Equal(["failed"], Show(unit, out _));
    }

    [Theory]
    [InlineData("hidden", " TRUE ", true)]
    [InlineData("OnAdHidden", "true", true)]
    [InlineData("hidden", "1", false)]
    [InlineData("hidden", null, false)]
    public void The_reward_is_known_when_the_ad_hides_a_frame_later(string eventId, string? data, bool granted)
    {
        var events = Show(AdUnit.Rewarded, out var ad);
        // Stays null unless Hidden is raised. It is set inside the handler, to prove that the
        // reward is settled by then.
        bool? result = null;
        ad.Hidden += () => result = ((Rewarded)ad).GrantReward;

        // The first message decides: in the "1" case the second one says true and the reward is
        // still refused. Together they raise one event, and only once frames are stepped.
        Device.Send(AdUnit.Rewarded, eventId, data);
        Device.Send(AdUnit.Rewarded, eventId, "true");
        Assert.Empty(events);
        Engine.Step(2);

        Assert.Equal(["hidden"], events);
        Assert.Equal(granted, result);
        Assert.Throws<InvalidOperationException>(ad.Show);
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void A_view_that_reports_after_the_service_stopped_changes_nothing(AdUnit unit)
    {
        var events = Show(unit, out var ad);
        Core.Deinitialize();
        Engine.Log.ExpectError($"[CP] {unit} event received, but the controller is not set!");
        Device.Send(unit, "shown", "true");
        Device.Send(unit, "hidden", "true");
        Engine.Step(2);

        // The late messages neither reach the listeners nor use up the ad.
        Assert.Empty(events);
        Assert.True(((Ad)ad).CanBeUsed());
    }

    [Fact]
    public void A_banner_can_be_shown_again_until_another_takes_its_place()
    {
        var events = Show(AdUnit.Banner, out var banner);
        banner.Hide();
        banner.Show();
        // "yes" does not count as true, so no "shown" event follows.
        Device.Send(AdUnit.Banner, "shown", "yes");
        Device.Send(AdUnit.Banner, "override");

        Assert.Equal(["hidden", "failed"], events);
        Assert.Throws<InvalidOperationException>(banner.Show);
    }

    private List<string> Show(AdUnit unit, out IAd ad)
    {
        Start();
        FillFromCache(unit, Entry("a"));
        ad = Service.GetAd(unit)!;
        var events = EventsOf(ad);
        ad.Show();
        return events;
    }
}
