/*
 * Checks how legal addresses are chosen by device language, how a stored endpoint is upgraded, and
 * how configuration nodes import values from an Android and an iOS list. Only the first of these
 * starts the services; the others work on configuration nodes directly.
 */
using System.Globalization;
using Vessant.ApplicationMetadata;
using Vessant.Facebook;
using Vessant.Firebase;

namespace Vessant.PlatformServices.Tests;

public sealed class MetadataTests : ServicesTest
{
    /// <summary>
    /// Language picks the entry and region does not: "de-JP" reports region JP yet gets the German
    /// pages. Codes match regardless of case, as "en" finds "EN". A matched entry without terms
    /// yields an empty address, not the default one.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "GB", "english", "")]
    [InlineData("pt-BR", "BR", "default", "terms")]
    [InlineData("zh-Hans-CN", "CN", "default", "terms")]
    [InlineData("de-JP", "JP", "german", "german terms")]
    public void Legal_pages_follow_the_device_language(string culture, string region, string policy, string terms)
    {
        // The culture must be set before the locale provider is initialized and the services
        // start.
        Device.Culture = CultureInfo.GetCultureInfo(culture);
        SystemLocaleProvider.Initialize();
        Start("""
            "core_applicationMetadata":{"privacyPolicyUrl":"default","termsOfServiceUrl":"terms","localizedUrls":[
              {"isoLanguageCode":"de","privacyPolicyUrl":"german","termsOfServiceUrl":"german terms"},
              {"isoLanguageCode":"EN","privacyPolicyUrl":"english"}]},
            """);
        var metadata = Service<IApplicationMetadataService>();

        Assert.Equal(region, SystemLocaleProvider.RegionInfo.TwoLetterISORegionName);
        Assert.Equal(policy, metadata.GetPrivacyPolicyUrl());
        // The mobile suffix is added even to an empty address, so the English case gives just
        // "?layout=mobile".
        Assert.Equal(terms + "?layout=mobile", metadata.GetTermsOfServiceUrl(shouldGetMobileView: true));
    }

    [Fact]
    public void Only_the_former_attribution_endpoint_is_upgraded()
    {
        // The second call finds the current address and reports no change.
        var node = new ApplicationMetadataConfigNode { advertisingAttributionReportEndpoint = Phone.Former };
        Assert.True(node.UpgradeVersion());
        Assert.Equal(Phone.Current, node.advertisingAttributionReportEndpoint);
        Assert.False(node.UpgradeVersion());
    }

    /// <summary>
    /// Null and empty both count as absent, so the other list's value is taken with its spelling
    /// kept. Two differing values fail the import and leave the node unset.
    /// </summary>
    [Theory]
    [InlineData("", null, true, null)]
    [InlineData("true", "", true, "true")]
    [InlineData(null, "True", true, "True")]
    [InlineData("true", "false", false, null)]
    public void Nodes_import_a_value_unless_the_two_lists_disagree(string? android, string? ios, bool succeeds, string? imported)
    {
        Engine.Log.AllowError("is not equal to value in iOS plist");
        var (social, push) = (new FacebookConfigNode(), new FirebaseCloudMessagingConfigNode());

        Assert.Equal(succeeds, social.ImportConfigurationFromTwsdk(new Lists(android, ios)));
        Assert.Equal(succeeds, push.ImportConfigurationFromTwsdk(new Lists(android, ios)));
        Assert.Equal((imported, imported is not null), (social.appId, push.pushManual));
    }

    /// <summary>
    /// Gives the same answer for every key, so both nodes see the same pair of values.
    /// </summary>
    private sealed class Lists(string? android, string? ios) : ITwsdkConfigurationImporter
    {
        public string? GetValueAndroid(string key) => android;

        public string? GetValueIos(string key) => ios;
    }
}
