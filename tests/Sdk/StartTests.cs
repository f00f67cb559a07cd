/*
 * Checks what holds back the start of attribution and ads, and what releases it: the consent
 * decision, the first remote load, a custom user id, a deep link or a time-out. Each test launches
 * the facade, feeds it these signals in a chosen order and reads the scripts' recorded calls or
 * InitializationComplete. Local property lists, preferences and ServiceTypes are prepared before
 * Launch, while remote values and decisions come after it.
 */
using Claunia.PropertyList;
using Vessant.Privacy;

namespace Crumple.Sdk.Tests;

/// <summary>From the facade's start to running attribution and ads.</summary>
public sealed class StartTests : SdkTest
{
    /// <summary>
    /// The last column is the exact list of privacy calls. An argument that prints as nothing, such
    /// as null, leaves the gap between two commas.
    /// </summary>
    [Theory]
    [InlineData(ConsentStatus.Granted, 1, "false", "SetMolocoPrivacy(True, , False) SetDataProcessingOptions([], 0, 0)")]
    [InlineData(ConsentStatus.Denied, 0, "true", "SetMolocoPrivacy(False, , True)")]
    public void Ads_wait_for_a_decision_and_pass_it_on_once(ConsentStatus decision, int starts, string doNotSell, string networks)
    {
        Launch();
        Run(seconds: 1);
        Assert.False(ZORAKIT.InitializationComplete);

        Services.Decide(decision);
        Step();
        // A later decision must change nothing: after a denial attribution stays unstarted and
        // do_not_sell stays true.
        Services.Decide(ConsentStatus.Granted);
        Step();

        Assert.Equal(starts, Attribution.Count("Start()"));
        Assert.All(
            ["Init(", "SetConsent", $"SetMetaData(do_not_sell, {doNotSell})"],
            call => Assert.Equal(1, Network.Count(call)));
        Assert.Equal(networks, string.Join(' ', Privacy.Calls));
    }

    [Fact]
    public void Without_any_service_ads_never_start_and_requests_fail()
    {
        // Has to precede Launch, which hands the list to the engine.
        ServiceTypes.Clear();
        Launch("initialize_after_remote_config", "CpRewardedPossibleFirst");
        ZORAKIT.ShowBanner();
        ZORAKIT.ShowMoreGames();
        ZORAKIT.SetReviewMode(true);
        ZORAKIT.ShowInterstitial("");
        ZORAKIT.ShowRewarded("");
        Run(seconds: 1);

        Assert.False(ZORAKIT.InitializationComplete);
        // One entry each for the interstitial and the rewarded video; the banner and the other
        // games fail silently.
        Assert.Equal(["fail", "fail"], Outcomes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_binary_property_list_lies_under_the_remote_values_and_a_damaged_one_is_empty(bool isWhole)
    {
        var list = new NSDictionary { { "a", "local" }, { "b", "local" }, { "flag", true }, { "time", 2.5 } };
        var bytes = BinaryPropertyListWriter.WriteToArray(list);
        // The first 20 bytes alone cannot be parsed, and the list then counts as empty instead of
        // stopping the launch.
        Resources.Register(LocalConfiguration.ResourcePath, () => isWhole ? bytes : bytes[..20]);
        Launch();
        // The blank remote "a" does not hide the local value, whereas "b" is replaced by 0.
        Services.Load("a= b=0");

        Assert.Equal(
            isWhole ? "local,0,True,2.5" : ",0,,",
            string.Join(',', "a b flag time".Split().Select(ZORAKIT.GetParameter)));
    }

    [Theory]
    [InlineData(ConsentStatus.Unknown, "", 1)]
    [InlineData(ConsentStatus.Unknown, "ZORAKIT_SHOW_IDFA_POPUP=false", 0)]
    [InlineData(ConsentStatus.Denied, "", 0)]
    public void Review_mode_asks_for_the_advertising_identifier_at_most_once(ConsentStatus status, string remote, int asks)
    {
        ServiceTypes.Add(typeof(ScriptedAdvertisingId));
        LaunchAds(remote);
        // The service exists only once the engine has started, so its status cannot be set before
        // the launch.
        Core.GetService<ScriptedAdvertisingId>()!.Status = status;
        ZORAKIT.SetReviewMode(false);
        Assert.Empty(Services.Asked);

        ZORAKIT.SetReviewMode(true);
        // The scripted request leaves the status Unknown, so it is not a changed status that
        // prevents a second question.
        ZORAKIT.SetReviewMode(true);
        Assert.Equal(Enumerable.Repeat(ConsentType.AdvertisingIdentifier, asks), Services.Asked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Attribution_can_wait_for_a_custom_id_given_before_or_after_the_decision(bool idComesFirst)
    {
        Launch("USE_CUSTOM_USER_ID");
        Services.AppInstanceId = "instance";
        Action[] steps = [() => ZORAKIT.SetCustomUserId("player"), () => Services.Decide(ConsentStatus.Granted)];
        steps[idComesFirst ? 0 : 1]();
        Assert.Equal(0, Attribution.Count("Start()"));

        steps[idComesFirst ? 1 : 0]();
        // No frame is stepped, so attribution starts within the call that completes the pair. The
        // id has to reach it before Start; the first recorded call is left unchecked.
        Assert.Equal(["SetCustomerUserId(player)", "Start()", "StartAdRevenue()"], Attribution.Calls[1..4]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_first_load_releases_the_ads_whether_it_ends_before_or_after_the_decision(bool endsFirst)
    {
        Launch("initialize_after_remote_config");
        Action[] steps = [Services.FailLoad, () => Services.Decide(ConsentStatus.Denied)];
        steps[endsFirst ? 0 : 1]();
        Step();
        // One signal alone is not enough, in either order. A failed load counts as an ended one,
        // otherwise the ads would wait for good.
        Assert.False(ZORAKIT.InitializationComplete);

        steps[endsFirst ? 1 : 0]();
        Step();
        Assert.Equal(1, Network.Count("Init("));
    }

    /// <summary>
    /// The correctly spelt key wins (2.5 over 3), and the misspelt one counts only if the other is
    /// absent: an empty value gives the default of 6 s, not 3. Text, NaN and 1e400, which overflows
    /// to infinity, also give 6 s, but with a warning. A later run does not wait at all.
    /// </summary>
    [Theory]
    [InlineData(true, "2.5", "3", 2.5f, false)]
    [InlineData(true, null, "3", 3, false)]
    [InlineData(true, "", "3", 6, false)]
    [InlineData(true, "abc", null, 6, true)]
    [InlineData(true, "NaN", null, 6, true)]
    [InlineData(true, null, "1e400", 6, true)]
    [InlineData(false, "2.5", null, 0, false)]
    public void Only_the_first_run_waits_for_a_deep_link_for_as_long_as_the_list_says(
        bool isFirstRun, string? waitTime, string? misspeltWaitTime, float seconds, bool isReported)
    {
        var list = new NSDictionary { { "wait_for_deeplink", "TRUE" } };
        (string Key, string? Value)[] times = [("deeplink_wait_time", waitTime), ("deepling_wait_time", misspeltWaitTime)];
        // Null leaves the key out of the list, which differs from a key with an empty value.
        foreach (var (key, value) in times.Where(time => time.Value is not null))
        {
            list.Add(key, value);
        }

        Resources.Register(LocalConfiguration.ResourcePath, () => list.ToXmlPropertyList());
        Preferences.SetInt("ZORAKIT_FIRST_SESSION", isFirstRun ? 1 : 0);
        Launch();
        Services.Decide(ConsentStatus.Granted);
        // Failed conversion data does not cut the wait short.
        Scenes.Find<IAttributionListener>()!.OnConversionDataFail("");
        var decidedAt = Time.RealSeconds;
        // The limit lies above the longest expected wait of 6 s.
        RunUntil(() => ZORAKIT.InitializationComplete, withinSeconds: 7);

        Assert.Equal(seconds, Time.RealSeconds - decidedAt, tolerance: 0.1f);
        // The ending with its quote matches a warning about either spelling.
        Assert.Equal(isReported, Log.Warnings.Any(line => line.Contains("_wait_time'", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_opt_out_starts_attribution_once_and_its_time_out_anonymises_and_ends_the_deep_link_wait()
    {
        Launch("wait_for_deeplink");
        Services.Decide(ConsentStatus.Denied);
        Services.Load("AF_ZK_ONE_TIME_OPT_OUT=true");
        // The opt-out value is still there in this second load, so it arrives twice and must start
        // attribution only once.
        Services.Load("");
        // No conversion data arrive here. The start is still held at 9.9 s and free at 10.1 s,
        // which brackets a time-out of ten seconds.
        Run(seconds: 9.9f);
        Assert.False(ZORAKIT.InitializationComplete);
        Run(seconds: 0.2f);

        Assert.True(ZORAKIT.InitializationComplete);
        Assert.Equal((1, 1), (Attribution.Count("Start()"), Attribution.Count("AnonymizeUser")));
        Assert.Contains("ad_network=unknown", Services.Events);
    }

    [Fact]
    public void The_segment_carries_the_acquisition_source_and_skips_a_name_that_is_taken()
    {
        Launch();
        // RAMMemory is already in the segment, so the remote value 1 must not replace it, and the
        // second pair is still added.
        Services.Load("ironsource_custom_segment_name_1=RAMMemory ironsource_custom_segment_value_1=1 "
            + "ironsource_custom_segment_name_2=tier ironsource_custom_segment_value_2=gold");
        Services.Decide(ConsentStatus.Granted);
        // Must be set before the callback below, which gets its data from this answer and not from
        // its own argument.
        Attribution.Answers["ParseConversionData"] =
            new Dictionary<string, object?> { ["af_status"] = "Non-organic", ["media_source"] = "a-b_c d" };
        Scenes.Find<IAttributionListener>()!.OnConversionDataSuccess("");
        Step();

        // The script prints a map as [key, value] pairs without separators, so this also pins
        // their order. The source "a-b_c d" is stripped to "abcd".
        Assert.Contains("SetSegment([RAMMemory, 8192][AdSource, abcd][tier, gold])", Network.Calls);
    }
}
