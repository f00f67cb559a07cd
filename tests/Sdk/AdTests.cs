/*
 * Checks which source answers an ad request, the provider or cross-promotion, and how
 * interstitials, rewarded videos and banners behave around it. A test passes settings to LaunchAds
 * as key=value pairs, calls ZORAKIT as a game would, and plays the provider's part through
 * Callbacks. It then reads the calls counted by Network and WebViews, and the rewarded results in
 * Outcomes. Delays matter throughout, so tests let time pass with Run before they look.
 * Preferences that should apply from the start must be set before LaunchAds.
 */
using Vessant.CrossPromo;

namespace Crumple.Sdk.Tests;

/// <summary>The provider and the three mechanisms.</summary>
public sealed class AdTests : SdkTest
{
    /// <summary>Each letter is one request: shown by the Provider, shown by Cross-promotion, or Failed.</summary>
    [Theory]
    [InlineData("3", "", true, "PPCPPC")]
    [InlineData("2", "1", true, "PCPPP")]
    [InlineData("x", "x", true, "PPP")]
    [InlineData("0", "2", false, "CCF")]
    [InlineData("-1", "", false, "FF")]
    public void Cross_promotion_takes_its_turns_up_to_its_cap_and_stands_in(
        string interval,
        string cap,
        bool hasFill,
        string turns)
    {
        // With interval 3 every third request goes to cross-promotion. With interval 2 and cap 1
        // the second does, and the fourth returns to the provider because the cap is spent.
        // Interval 0 takes no regular turns but stands in when the provider has no fill, here
        // twice until cap 2, and then the request fails. Interval -1 does not even stand in.
        LaunchAds(
            $"OndrixInterstitialInterval={interval} OndrixInterstitialMaxNumber={cap} "
            + $"OndrixRewardedInterval={interval} OndrixRewardedMaxNumber={cap}",
            hasFill);

        // The expected string also sets the number of requests, which are made one after another
        // in its order.
        Assert.Equal(turns, string.Concat(turns.Select(_ => Request(ZORAKIT.ShowInterstitial, Callbacks.OnInterstitialClosed))));
        Outcomes.Clear();
        Assert.Equal(turns, string.Concat(turns.Select(_ => Request(ZORAKIT.ShowRewarded, Callbacks.OnVideoClosed))));
        // A video closed without a reward is a cancel, whichever source showed it.
        Assert.Equal(turns.Select(turn => turn == 'F' ? "fail" : "cancel"), Outcomes);
    }

    /// <summary>
    /// Each number of cross-promotion with every text that it cannot use, and what the warning says: the banner's own words
    /// are older than the others'.
    /// </summary>
    public static TheoryData<string, string, string> UnusableNumbers
    {
        get
        {
            string[] notFinite = ["NaN", "Infinity", "-Infinity", "1e400"];
            // Whole-number settings also refuse a fraction and 31-digit numbers, which no 64-bit
            // integer can hold. That makes 7 texts for each of 5 keys and 4 for the refresh time,
            // 39 cases in all.
            string[] notWhole = [.. notFinite, "1.5", "1" + new string('0', 30), "-1" + new string('0', 30)];
            var data = new TheoryData<string, string, string>();
            string[] keys = ["OndrixInterstitialInterval", "OndrixRewardedInterval",
                "OndrixInterstitialMaxNumber", "OndrixRewardedMaxNumber"];
            foreach (var key in keys)
            {
                foreach (var value in notWhole)
                {
                    data.Add(key, value, $"'{key}' is '{value}'");
                }
            }

            foreach (var value in notWhole)
            {
                data.Add("OndrixBannerInterval", value, "banner configuration parse error");
            }

            foreach (var value in notFinite)
            {
                data.Add("BannerRefreshTime", value, "banner time refresh parse error");
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(UnusableNumbers))]
    public void A_number_that_cannot_be_used_is_reported_and_its_default_holds(string key, string value, string reported)
    {
        LaunchAds($"{key}={value}");
        // The interpolated string makes this a joining of text; adding the two chars directly
        // would give a number.
        Assert.Equal("PP", $"{Request(ZORAKIT.ShowInterstitial, Callbacks.OnInterstitialClosed)}"
            + Request(ZORAKIT.ShowRewarded, Callbacks.OnVideoClosed));
        ZORAKIT.ShowBanner();
        // Runs just past the default refresh time of twenty seconds.
        Run(seconds: 20.1f);

        Assert.Equal((0, 1), (WebViews.Count("ShowBanner"), Network.Count("LoadBanner")));
        Assert.Contains(Log.Warnings, line => line.Contains(reported, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1", true, false)]
    [InlineData("0", false, true)]
    public void Cross_promotion_counts_as_ready_after_its_own_interstitial_turn_but_after_a_provider_video(
        string interval, bool interstitialReady, bool videoReady)
    {
        LaunchAds($"OndrixInterstitialInterval={interval} OndrixRewardedInterval={interval}");
        Request(ZORAKIT.ShowInterstitial, Callbacks.OnInterstitialClosed);
        Request(ZORAKIT.ShowRewarded, Callbacks.OnVideoClosed);
        // The provider stops reporting ads as ready, so what is still ready below comes from
        // cross-promotion.
        Network.Answers.Clear();

        Assert.False(ZORAKIT.IsRewardedReady("", withCP: false));
        Assert.Equal(
            (interstitialReady, videoReady),
            (ZORAKIT.IsInterstitialReady(""), ZORAKIT.IsRewardedReady("", withCP: true)));
    }

    [Theory]
    [InlineData("success")]
    [InlineData("fail")]
    public void A_cross_promotion_video_has_one_outcome_and_is_replaced_at_once(string outcome)
    {
        LaunchAds(hasFill: false);
        ZORAKIT.ShowRewarded("");
        var ad = (Rewarded)Services.LastAd!;
        ad.OnAdExecuted(success: outcome == "success");
        // The ad already has its outcome, so this grant must neither add a second one nor turn a
        // fail into a success.
        ad.HideWithResult(grantReward: true);
        Run(seconds: 1);

        Assert.Equal([outcome], Outcomes);
        Assert.NotSame(ad, Services.LastAd);
    }

    [Theory]
    [InlineData(0.9f, "success")]
    [InlineData(1.1f, "cancel")]
    public void A_reward_still_counts_for_a_second_after_the_close(float delay, string outcome)
    {
        LaunchAds();
        ZORAKIT.ShowRewarded("");
        // The close comes before the reward. The outcome is held back for a second: a reward after
        // 0.9 s makes it a success, one after 1.1 s finds it already settled as a cancel.
        Callbacks.OnVideoClosed();
        Run(delay);
        Callbacks.OnVideoRewarded("");
        Run(seconds: 2);

        Assert.Equal([outcome], Outcomes);
    }

    [Fact]
    public void Failed_interstitial_loads_back_off_until_one_succeeds()
    {
        LaunchAds(hasFill: false);
        // The elements are evaluated in order, each failing one more load, and each wait is about
        // 1.4 times the one before.
        Assert.Equal([1.4, 2, 2.8], [SecondsToReload(), SecondsToReload(), SecondsToReload()], (a, b) => Math.Abs(a - b) < 0.06);
        // One success resets the wait to its first length.
        Callbacks.OnInterstitialReady();
        Assert.Equal(1.4, SecondsToReload(), tolerance: 0.06);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("soon")]
    [InlineData("1e99")]
    public void Banners_rotate_starting_with_cross_promotion_and_by_default_every_twenty_seconds(string refreshTime)
    {
        LaunchAds($"OndrixBannerInterval=2 BannerRefreshTime={refreshTime}");
        ZORAKIT.ShowBanner();
        // Each pair holds the running counts of cross-promotion and provider banners. The turns go
        // cross-promotion at 0 s, provider at 20.1 s and cross-promotion at 40.2 s.
        foreach (var shown in new[] { (1, 0), (1, 1), (2, 1) })
        {
            Assert.Equal(shown, (WebViews.Count("ShowBanner"), Network.Count("LoadBanner")));
            Run(seconds: 20.1f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_gives_way_to_more_games_and_comes_back_if_it_is_still_wanted(bool isStillWanted)
    {
        LaunchAds("OndrixBannerInterval=1");
        ZORAKIT.ShowBanner();
        ZORAKIT.ShowMoreGames();
        var page = Services.LastAd!;
        Run(seconds: 1);
        Assert.False(BannerMechanism.BannerOnScreen);

        if (!isStillWanted)
        {
            // Hiding while the page covers the screen withdraws the wish, so closing the page must
            // not bring the banner back.
            ZORAKIT.HideBanner();
        }

        page.Hide();

        Assert.Equal((isStillWanted, isStillWanted ? 2 : 1), (BannerMechanism.BannerOnScreen, WebViews.Count("ShowBanner")));
        Assert.Same(page, Services.LastAd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_gives_way_to_an_interstitial_and_stays_away_if_the_game_hides_it_meanwhile(bool hidesMeanwhile)
    {
        LaunchAds();
        ZORAKIT.ShowBanner();
        Callbacks.OnBannerLoaded();
        ZORAKIT.ShowInterstitial("");
        Assert.False(BannerMechanism.BannerOnScreen);

        if (hidesMeanwhile)
        {
            ZORAKIT.HideBanner();
        }

        Callbacks.OnInterstitialClosed();

        // DisplayBanner is counted only for the return after the interstitial; the first showing
        // came from the load.
        Assert.Equal((!hidesMeanwhile, hidesMeanwhile ? 0 : 1), (BannerMechanism.BannerOnScreen, Network.Count("DisplayBanner")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_ads_leaves_banners_and_interstitials_alone_but_not_videos(bool isStored)
    {
        if (isStored)
        {
            Preferences.SetInt("ZORAKIT_NO_ADS", 1);
        }

        LaunchAds();
        if (!isStored)
        {
            ZORAKIT.DisableAds(pernament: true);
        }

        // Calls made during the launch are left out of the comparison.
        var calls = Network.Calls.Count;
        ZORAKIT.ShowBanner();
        ZORAKIT.HideBanner();
        ZORAKIT.StartCachingInterstitial();
        ZORAKIT.ShowInterstitial("");
        ZORAKIT.ShowRewarded("");
        Run(seconds: 1);

        // Calls that begin with "Is" only ask for a state, so they do not count as using the
        // network.
        var made = Network.Calls.Skip(calls).Where(call => !call.StartsWith("Is", StringComparison.Ordinal));
        Assert.Equal("ShowRewardedVideo()", string.Join(' ', made));
        Assert.Equal(1, Preferences.GetInt("ZORAKIT_NO_ADS"));
        // The video is still open, so it has no outcome yet.
        Assert.Empty(Outcomes);
    }

    [Fact]
    public void The_last_wish_for_a_banner_holds_through_loads_and_failed_refreshes()
    {
        LaunchAds();
        ZORAKIT.ShowBanner();
        ZORAKIT.HideBanner();
        ZORAKIT.ShowBanner();
        Callbacks.OnBannerLoaded();
        // The wish went from show to hide and back to show before anything had loaded, so the load
        // must not act on the hide in between.
        Assert.Equal(0, Network.Count("HideBanner"));

        ZORAKIT.DisableAds(pernament: false);
        Callbacks.OnBannerLoadFailed();
        Run(seconds: 1);
        Assert.Equal((1, 1), (Network.Count("HideBanner"), Network.Count("LoadBanner")));
    }

    /// <summary>
    /// Makes one request and tells who served it by which count of Show calls rose: P, C or F. An
    /// ad that was shown is closed in its source's own way; a failed request has nothing to close.
    /// </summary>
    private char Request(Action<string> show, Action close)
    {
        var before = (Provider: Network.Count("Show"), CrossPromo: WebViews.Count("Show"), Outcomes: Outcomes.Count);
        show("");
        // An outcome must not arrive during the call itself, even when the request fails.
        Assert.Equal(before.Outcomes, Outcomes.Count);
        var source = Network.Count("Show") > before.Provider ? 'P' : WebViews.Count("Show") > before.CrossPromo ? 'C' : 'F';
        if (source != 'F')
        {
            (source == 'P' ? close : Services.LastAd!.Hide)();
        }

        // Outlasts the second in which a late reward still counts, so that this request's outcome
        // is in before the next begins.
        Run(seconds: 1.1f);
        return source;
    }

    /// <summary>
    /// Fails the current load and measures the time until the next one. The count is taken before
    /// the callback, so that a reload made at once would be noticed too.
    /// </summary>
    private double SecondsToReload()
    {
        var (loads, start) = (Network.Count("LoadInterstitial"), Time.RealSeconds);
        Callbacks.OnInterstitialLoadFailed();
        RunUntil(() => Network.Count("LoadInterstitial") > loads, withinSeconds: 5);
        return Time.RealSeconds - start;
    }
}
