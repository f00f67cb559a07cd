using Crumple.Sdk;
using Crumple.StandIns.Ads;

namespace Crumple.Playthrough.Tests;

/// <summary>The SDK on the demo network, inside the whole game.</summary>
public sealed class DemoAdTests
{
    private const string Placement = "test";

    private readonly List<string> outcomes = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Videos_are_ready_within_a_second_whatever_the_consent_and_polling_is_free(bool consent)
    {
        using var game = new TestGame(consent: consent);
        game.RunUntil(() => ZORAKIT.IsRewardedReady(Placement, withCP: false), withinSeconds: 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ZORAKIT.IsRewardedReady(Placement, withCP: false);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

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
        var banner = game.Reachable("DemoBanner/Strip")!.Node;

        ZORAKIT.ShowInterstitial(Placement);
        Assert.False(banner.ActiveInHierarchy);
        game.Escape();
        game.Run(seconds: 1);

        Assert.Equal(["closed"], outcomes);
        Assert.True(banner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void No_fill_and_failed_shows_each_end_in_one_failure(bool hasFill, bool failsToShow)
    {
        using var game = Listening();
        (DemoAdNetwork.Current.HasFill, DemoAdNetwork.Current.FailsToShow) = (hasFill, failsToShow);
        ZORAKIT.ShowInterstitial(Placement);
        ZORAKIT.ShowRewarded(Placement);
        Assert.Empty(outcomes);
        game.Run(seconds: 3);

        Assert.Equal(["interstitial failed", "video failed"], outcomes);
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
