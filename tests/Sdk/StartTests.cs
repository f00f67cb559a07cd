using Vessant.Privacy;

namespace Crumple.Sdk.Tests;

/// <summary>From the facade's start to running attribution and ads.</summary>
public sealed class StartTests : SdkTest
{
    [Theory]
    [InlineData(ConsentStatus.Granted, 1, "false")]
    [InlineData(ConsentStatus.Denied, 0, "true")]
    public void Ads_wait_for_a_decision_and_take_it_once(ConsentStatus decision, int attributionStarts, string doNotSell)
    {
        Launch();
        Run(seconds: 1);
        Assert.False(ZORAKIT.InitializationComplete);

        Services.Decide(decision);
        Step();
        Services.Decide(ConsentStatus.Granted);
        Step();

        Assert.Equal(attributionStarts, Attribution.Count("Start()"));
        Assert.Equal((1, 1, 1), (Network.Count("Init("), Network.Count("SetConsent"), Network.Count($"SetMetaData(do_not_sell, {doNotSell})")));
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
        Assert.False(ZORAKIT.InitializationComplete);

        steps[endsFirst ? 1 : 0]();
        Step();
        Assert.Equal(1, Network.Count("Init("));
    }

    [Fact]
    public void The_opt_out_starts_attribution_once_and_its_time_out_anonymises_and_ends_the_deep_link_wait()
    {
        Launch("wait_for_deeplink");
        Services.Decide(ConsentStatus.Denied);
        Services.Load("AF_ZK_ONE_TIME_OPT_OUT=true");
        Services.Load("");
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
        Services.Load("ironsource_custom_segment_name_1=RAMMemory ironsource_custom_segment_value_1=1 "
            + "ironsource_custom_segment_name_2=tier ironsource_custom_segment_value_2=gold");
        Services.Decide(ConsentStatus.Granted);
        Attribution.Answers["ParseConversionData"] = new Dictionary<string, object?> { ["af_status"] = "Non-organic", ["media_source"] = "a-b_c d" };
        Scenes.Find<IAttributionListener>()!.OnConversionDataSuccess("");
        Step();

        Assert.Contains("SetSegment([RAMMemory, 8192][AdSource, abcd][tier, gold])", Network.Calls);
    }
}
