/*
 * Drives the SDK's banner, interstitial and rewarded video on the demo ad network while the whole
 * game runs around them. Listening launches a returning game and turns the SDK's events into words
 * in the outcomes list. The tests compare that list as a whole, so a missing, doubled or misplaced
 * event fails them. The last test reads the social network's record from the data folder instead.
 */
using System.Text.Json.Nodes;
using Crumple.Sdk;
using Crumple.StandIns.Ads;
using Crumple.StandIns.Privacy;
using Crumple.StandIns.Records;

namespace Crumple.Playthrough.Tests;

/// <summary>The SDK on the demo network, inside the whole game.</summary>
public sealed class DemoAdTests
{
    private const string Placement = "test";

    /// <summary>
    /// Filled by the handlers of Listening. xUnit makes a new instance for each case, so it starts
    /// empty.
    /// </summary>
    private readonly List<string> outcomes = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Videos_are_ready_within_a_second_whatever_the_consent_and_polling_is_free(bool consent)
    {
        using var game = new TestGame(consent: consent);
        game.RunUntil(() => ZORAKIT.IsRewardedReady(Placement, withCP: false), withinSeconds: 1);

        // The same call has already run while the game waited for readiness, so one-time
        // allocations are over. What is measured is a single poll on this thread, which may not
        // allocate one byte.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ZORAKIT.IsRewardedReady(Placement, withCP: false);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The video pays from five seconds on, so closing it after 4 cancels and after 5.2 succeeds.
    /// The scale of zero stops the game's time, so the video has to count by another clock.
    /// </summary>
    [Theory]
    [InlineData(4f, "cancel")]
    [InlineData(5.2f, "success")]
    public void A_video_pays_only_after_its_five_seconds_even_with_the_game_stopped(float watched, string outcome)
    {
        using var game = Listening();
        Time.Scale = 0;
        ZORAKIT.ShowRewarded(Placement);
        game.Run(watched);
        game.Click("DemoVideo/Close");
        // Gives a late or second event time to arrive; the comparison of the whole list would then
        // fail.
        game.Run(seconds: 3);

        Assert.Equal([outcome], outcomes);
    }

    [Fact]
    public void The_banner_gives_way_to_an_interstitial_that_the_back_key_closes()
    {
        using var game = Listening();
        game.Run(seconds: 1);
        ZORAKIT.ShowBanner();
        game.RunUntil(() => game.Reachable("DemoBanner/Strip") is not null, withinSeconds: 1);
        // The node is kept because a hidden banner can no longer be found as reachable, and both
        // later checks need it.
        var banner = game.Reachable("DemoBanner/Strip")!.Node;

        ZORAKIT.ShowInterstitial(Placement);
        // Checked with no frame in between: the banner must be gone as soon as the call returns.
        Assert.False(banner.ActiveInHierarchy);
        game.Escape();
        game.Run(seconds: 1);

        Assert.Equal(["closed"], outcomes);
        Assert.True(banner.ActiveInHierarchy);
    }

    /// <summary>
    /// The first row has no ad to offer; the second has one that fails when it is shown.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void No_fill_and_failed_shows_each_end_in_one_failure(bool hasFill, bool failsToShow)
    {
        using var game = Listening();
        (DemoAdNetwork.Current.HasFill, DemoAdNetwork.Current.FailsToShow) = (hasFill, failsToShow);
        ZORAKIT.ShowInterstitial(Placement);
        ZORAKIT.ShowRewarded(Placement);
        // Failures must not be raised from inside the Show calls, only in a later frame.
        Assert.Empty(outcomes);
        game.Run(seconds: 3);

        Assert.Equal(["interstitial failed", "video failed"], outcomes);
    }

    /// <summary>
    /// The stored 0.875 and the new 0.625 make 1.5, passing the marks at 0.90, 1.00 and 1.50 with
    /// one impression. The first two each bring a purchase of 0.1, but the third lies above one
    /// dollar and brings none. All three amounts are exact in binary, so the sum meets the last
    /// mark without rounding.
    /// </summary>
    [Fact]
    public void A_paid_impression_is_told_to_the_social_network_and_counts_as_purchases_up_to_one_dollar()
    {
        using var game = TestGame.Returning(
            stored: () =>
            {
                ConsentDecisions.DecideAll(true);
                Preferences.SetString("ZK_LIFETIME_REVENUE", "0.875");
            },
            provide: () => Remote.Serve(new { FB_TRACKING_AD_IMPRESSION = "true", FB_TRACKING_IMPRESSION = "TRUE" }));
        DemoAdNetwork.Current.Revenue = 0.625;
        ZORAKIT.ShowInterstitial(Placement);
        game.Run(seconds: 1);
        game.Restart();

        var events = File.ReadLines(Path.Combine(game.DataFolder, SocialRecord.FileName)).Select(line => JsonNode.Parse(line)!);
        // The activate_app entries are left out of the comparison, and Trim removes the space that
        // an event without a value leaves behind.
        Assert.Equal(
            [
                "AdImpression 0.625", "ad_revenue_0_90_usd", "purchase 0.1", "ad_revenue_1_00_usd", "purchase 0.1",
                "ad_revenue_1_50_usd",
            ],
            events.Select(line => $"{line["event"]} {line["value"]}".Trim()).Where(text => text != "activate_app"));
    }

    private TestGame Listening()
    {
        var game = TestGame.Returning();
        ZORAKIT.VideoSuccessEvent += () => outcomes.Add("success");
        ZORAKIT.VideoCancelEvent += () => outcomes.Add("cancel");
        ZORAKIT.VideoFailEvent += () => outcomes.Add("video failed");
        ZORAKIT.InterstitialCloseEvent += () => outcomes.Add("closed");
        ZORAKIT.InterstitialFailEvent += () => outcomes.Add("interstitial failed");
        return game;
    }
}
