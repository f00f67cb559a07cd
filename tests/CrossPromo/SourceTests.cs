/*
 * Runs the main and the Ondrix waterfall sources against the local server and checks when they
 * ask, what they send and how they take bad answers. Start leaves the consent undecided, so a test
 * sets up its replies first and then lets Decide set the source going. Queries reads the bodies
 * the server received, while log lines show retries and refusals. Theories with an ondrix flag
 * hold both sources to the same rule or spell out where they differ.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Crumple.AdServer;
using Vessant.Privacy;

namespace Vessant.CrossPromo.Tests;

public sealed class SourceTests : PromoTest
{
    /// <summary>
    /// Expected in place of the identifier when the consent is denied.
    /// </summary>
    private const string Zero = "00000000-0000-0000-0000-000000000000";

    /// <summary>
    /// Evaluated anew at each use, so a wait on it sees requests that arrive later. Both sources'
    /// paths end in "/queue", which keeps downloads out.
    /// </summary>
    private IEnumerable<JsonElement> Queries => Server.Http.Requests
        .Where(request => request.Path.EndsWith("/queue", StringComparison.Ordinal)).Select(
            request => JsonElement.Parse(request.Body));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_unit_becomes_ready_and_a_second_run_downloads_nothing_again(bool ondrix)
    {
        Launch();
        // The restart keeps the data folder's files, which the second launch must find and use.
        Engine.Restart();
        Launch();

        // Covers both launches: a file fetched again would repeat its path. Queue queries are left
        // out by the method filter.
        Assert.Distinct(Server.Http.Requests.Where(request => request.Method == "GET").Select(request => request.Path));
        // Only the main source supplies interactive icons.
        Assert.Equal(!ondrix, Service.IsAdAvailable(AdUnit.InteractiveIcon));

        // A name without an extension or with ".part" counts as not yet stored.
        static bool IsStored(string file) => Path.GetExtension(file) is not ("" or ".part");

        void Launch()
        {
            Start(ondrix);
            Consent.Decide(ConsentStatus.Granted);
            AwaitAd<Banner>();
            AwaitAd<EmbeddedSquare>();
            AwaitAd<Interstitial>();
            AwaitAd<Rewarded>();
            // Restarting before all files are stored could make the second launch fetch one again,
            // and the check for distinct paths would fail.
            Engine.WaitFor(() => Directory.GetFiles(Path.Combine(Engine.DataFolder, "Temp")).All(IsStored));
        }
    }

    [Fact]
    public void The_main_source_asks_at_every_change_of_consent()
    {
        Start();
        Consent.Decide(ConsentStatus.Granted);
        // Repeating the same status must not lead to another query: three decisions give two
        // queries, one for Granted and one for Denied.
        Consent.Decide(ConsentStatus.Granted);
        Engine.WaitFor(() => Queries.Any());
        Consent.Decide(ConsentStatus.Denied);
        Engine.WaitFor(() => Queries.Count() == 2);

        Assert.Equal(2, Engine.Log.Count("Querying service for ads"));
        Assert.Equal([ScriptedAdvertisingId.Id, Zero], Queries.Select(query => query.GetProperty("idfa").GetString()));
        // Compares names in the order they were written, so adding, dropping or moving a member of
        // the query fails here.
        Assert.Equal(
            "productId idfa idfv gaid userCountry userRegion resolution osType osVersion deviceMemory userAgent " +
            "supportedClickTargets adUnits",
            string.Join(' ', Queries.First().EnumerateObject().Select(member => member.Name)));
        Assert.Equal(
            """["banner","embedded","rewarded","interstitial","interactiveIcons"]""",
            Queries.First().GetProperty("adUnits").GetRawText());
        Assert.Equal("android", Queries.First().GetProperty("osType").GetString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_service_no_longer_follows_the_consent(bool ondrix)
    {
        Start(ondrix);
        // Taken before the shutdown, so that the same object can be examined afterwards.
        var consent = Consent;
        Assert.True(consent.HasListeners);
        Core.Deinitialize();
        Assert.False(consent.HasListeners);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_identifier_that_arrives_after_the_consent_was_withdrawn_is_not_sent(bool ondrix)
    {
        var arrival = new TaskCompletionSource();
        Start(ondrix);
        ((ScriptedAdvertisingId)Core.GetService<IAdvertisingIdService>()!).HeldUntil = arrival.Task;
        // This decision starts a request for the identifier that hangs on arrival. By the time it
        // completes the consent is denied, so the single query must carry zeros.
        Consent.Decide(ConsentStatus.Granted);
        Consent.Decide(ConsentStatus.Denied);
        arrival.SetResult();
        AwaitAd<Banner>();

        Assert.Equal(Zero, Assert.Single(Queries).GetProperty("idfa").GetString());
    }

    /// <summary>
    /// The second case is the invariant culture, which has no region or language; both members are
    /// then sent as empty strings, not left out.
    /// </summary>
    [Theory]
    [InlineData("sv-SE", "SE", "sv")]
    [InlineData("", "", "")]
    public void The_Ondrix_source_tells_the_systems_region_and_language_and_nothing_where_it_names_none(
        string culture, string region, string language)
    {
        Crumple.Engine.Device.Culture = CultureInfo.GetCultureInfo(culture);
        // With banners and rewarded ads switched off, one query remains, which Assert.Single
        // relies on.
        Start(ondrix: true, nodes: """, "CrossPromo.Ondrix": {"queryForBanners": false, "queryForRewarded": false}""");
        Consent.Decide(ConsentStatus.Granted);
        AwaitAd<Interstitial>();

        var query = Assert.Single(Queries);
        Assert.Equal(
            (region, language),
            (query.GetProperty("device_region").GetString(), query.GetProperty("device_language").GetString()));
    }

    [Fact]
    public void The_Ondrix_source_asks_once_and_only_for_the_identifiers_consent()
    {
        Start(ondrix: true, nodes: """, "CrossPromo.Ondrix": {"queryForBanners": false, "queryForRewarded": false}""");
        // A decision about another type must not set off the query. The Denied that follows does,
        // and the later Granted comes too late to change it, so zeros are expected.
        Consent.Decide(ConsentStatus.Granted, ConsentType.Legal);
        Consent.Decide(ConsentStatus.Denied);
        Consent.Decide(ConsentStatus.Granted);
        AwaitAd<Interstitial>();

        var expected = $$"""
            {"idfa": "{{Zero}}", "idfv": null, "app_id": "com.crumple.game",
             "device_region": "US", "device_language": "en", "ad_units": ["video", "interstitial"]}
            """;
        // Parsing and writing the expected text strips its whitespace but keeps the member order,
        // so the raw body has to match exactly.
        Assert.Equal(JsonNode.Parse(expected)!.ToJsonString(), Assert.Single(Queries).GetRawText());
    }

    /// <summary>
    /// Server errors 500 and 503 are tried three times, while 400 and 204 end the matter after one
    /// attempt.
    /// </summary>
    [Theory]
    [InlineData(false, 500, 3, "after 3 failed attempts")]
    [InlineData(true, 503, 3, "after 3 failed attempts")]
    [InlineData(false, 400, 1, "Bad Request. No retry")]
    [InlineData(true, 204, 1, "no content is available")]
    public void A_failing_server_is_asked_three_times_at_most(bool ondrix, int status, int attempts, string lastLine)
    {
        Server.Http.On(ondrix ? LocalAdServer.OndrixQueuePath : LocalAdServer.MainQueuePath, Reply.Empty(status));
        Engine.Log.AllowError(lastLine);
        Start(ondrix);
        Consent.Decide(ConsentStatus.Denied);
        Engine.WaitFor(() => Engine.Log.Count(lastLine) == 1);

        Assert.Equal(attempts, Queries.Count());
        // At least three seconds must lie between attempts: three attempts take 3 * (3 - 1) = 6
        // seconds or more, a single one has no minimum.
        Assert.True(Time.RealSeconds >= 3 * (attempts - 1));
    }

    /// <param name="failure">"down", "silent", or "redirected" to what is no address, which the client refuses.</param>
    [Theory]
    [InlineData(false, "down", "Http request error", 1)]
    [InlineData(false, "silent", "Http request error", 1)]
    [InlineData(false, "redirected", "Http request error", 1)]
    [InlineData(true, "down", "after 3 failed attempts", 3)]
    [InlineData(true, "silent", "after 3 failed attempts", 3)]
    [InlineData(true, "redirected", "after 3 failed attempts", 3)]
    public void Only_Ondrix_retries_a_server_that_is_down_or_silent_or_refused(
        bool ondrix, string failure, string error, int attempts)
    {
        // The short timeout makes a silent server fail quickly. It is provided only for that case,
        // and before Start, so that the services pick it up.
        using var impatient = new HttpClient { Timeout = TimeSpan.FromMilliseconds(20) };
        if (failure == "silent")
        {
            Platform.Provide(impatient);
        }

        // For "down" this reply goes unused, because Start is given another address.
        var reply = failure == "redirected" ? Reply.Redirect("file:/etc/passwd") : Reply.Silence;
        Server.Http.On(ondrix ? LocalAdServer.OndrixQueuePath : LocalAdServer.MainQueuePath, reply);
        Engine.Log.ExpectError(error);
        Start(ondrix, address: failure == "down" ? "http://127.0.0.1:1" : null);
        Consent.Decide(ConsentStatus.Denied);
        Engine.WaitFor(() => Engine.Log.Errors.Any());
        // One such line is logged per attempt, so the count gives the number of tries: one for the
        // main source, three for Ondrix.
        Assert.Equal(attempts, Engine.Log.Count("Could not fetch data from server"));
    }

    /// <summary>
    /// One body serves both sources: the main one reads "queues", Ondrix reads "ad_units". The last
    /// case puts nulls and empty objects where entries belong, and these must be passed over.
    /// </summary>
    [Theory]
    [InlineData("", "body is null")]
    [InlineData("<html>", "body is null")]
    [InlineData("""{"queues": [{"adUnit": """, "body is null")]
    [InlineData("{}", "the queue is empty")]
    [InlineData("""
        {"queues": [null, {"adUnit": "banner", "queue": [null, {}]}], "ad_units": {"banner": [null, {}]}}
        """, "prewarm")]
    public void Garbage_gives_no_ads_and_no_error(string body, string line)
    {
        Server.Http.On(LocalAdServer.MainQueuePath, Reply.Json(body));
        Server.Http.On(LocalAdServer.OndrixQueuePath, Reply.Json(body));
        foreach (var ondrix in new[] { false, true })
        {
            // The log may already hold the line from the first source, so the wait is for a new
            // one, not for any.
            var before = Engine.Log.Count(line);
            Engine.Restart();
            Start(ondrix);
            Consent.Decide(ConsentStatus.Denied);
            Engine.WaitFor(() => Engine.Log.Count(line) > before);
            Assert.False(Service.IsAdAvailable(AdUnit.Banner));
        }
    }

    /// <summary>
    /// Bare has a page but no content file and is left out, so Whole becomes the ready ad. Its
    /// format name is in capitals, which shows that case is ignored there.
    /// </summary>
    [Fact]
    public void An_item_without_content_does_not_hold_up_the_others()
    {
        var pageUrl = Server.Http.UrlOf(LocalAdServer.FullScreenPagePath);
        var page = $$"""{"adUnitFormat": "htmlRewardedFormat", "url": "{{pageUrl}}"}""";
        var video = Server.Http.On("/v.mp4", Reply.Text("video"));
        Server.Http.On(LocalAdServer.MainQueuePath, Reply.Json($$$"""
            {"queues": [{"adUnit": "rewarded", "queue": [
              {"productName": "Bare", "assets": [{{{page}}}]},
              {"productName": "Whole",
               "assets": [{{{page}}},
                          {"adUnitFormat": "VIDEOREWARDEDFORMAT", "url": "{{{video}}}", "assetId": "7", "originalName": "v"}],
               "clickTargets": {"googlePlay": {"bundleId": "whole", "utmSource": ""}},
               "analytics": {"onClick": [{"uri": "http://t/c?a=1"}]}}]}]}
            """));
        Start();
        Consent.Decide(ConsentStatus.Denied);

        var info = AwaitAd<Rewarded>().AdInfo;
        // The empty utmSource in the reply gives way to the default value.
        Assert.Equal(("Whole", "whole", "tarnwell_crosspromo"), (info.promotedAppName, info.promotedAppId, info.utmSource));
        // The asset's id and original name are appended to the click link, with "&" because the
        // link already has a query.
        Assert.Equal(["http://t/c?a=1&af_ad_id=7&af_ad=v"], info.clickTrackingUrls);
    }

    /// <summary>
    /// MoreGames takes neither page nor picture from the item. The content map is empty, not null,
    /// the click link gets no asset parameters, and the missing files raise no warning.
    /// </summary>
    [Fact]
    public void An_item_for_a_unit_without_files_keeps_its_links_but_takes_no_file()
    {
        var item = new CrossPromoWaterfallResponse.CrossPromoQueue.QueueItem
        {
            productName = "Page",
            assets =
            [
                new() { adUnitFormat = "htmlInterstitialFormat", url = "http://a/p.html" },
                new() { adUnitFormat = "hdEmbeddedFormat", url = "http://a/v.png", assetId = "7", originalName = "v" },
            ],
            clickTargets = new() { googlePlay = new() { bundleId = "page" } },
            analytics = new() { onClick = [new() { uri = "http://t/c" }] },
        };

        var entry = QueueItemConverter.ConvertToWaterfallEntry(item, AdUnit.MoreGames, "http://a/banner.html");
        Assert.Equal((null, 0, "page"), (entry.hostAssetUrl, entry.contentAssetsUrl?.Count, entry.bundleId));
        Assert.Equal(["http://t/c"], entry.clickUrls);
        Assert.DoesNotContain(Engine.Log.Warnings, line => line.Contains("url not found"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_an_address_one_line_is_logged(bool ondrix)
    {
        // Start replaces only null with the local address, so the empty string reaches the source
        // as it is.
        Start(ondrix, address: "");
        Consent.Decide(ConsentStatus.Granted);
        Assert.Equal(1, Engine.Log.Count("nothing is sent"));
        Assert.Empty(Engine.Log.Warnings);
    }

    [Theory]
    [InlineData("", "is not set!")]
    [InlineData("Vessant.CrossPromo.LocalAdFilter", "not assignable")]
    public void Without_a_usable_source_the_framework_runs_without_ads(string source, string error)
    {
        Engine.Log.ExpectError(error);
        // Calls the framework directly because the base class's Start would name a working source.
        TestFramework.Start(
            $$"""{"CrossPromo": {"waterfallsSource": "{{source}}"} }""",
            typeof(Assets.AssetsService).Assembly,
            typeof(IAd).Assembly);
        Assert.True(Core.IsInitialized);
        Assert.All(Enum.GetValues<AdUnit>(), unit => Assert.Null(Service.GetAd(unit)));
    }
}
