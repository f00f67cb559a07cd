/*
 * Raises paid impressions through the ad network's callback and checks what follows: milestone
 * events, uploads to a loopback server and the report of a missing video. Results are read from
 * the scripted services, the log and the request bodies the server received. Server has to be set
 * before a launch, because the launch copies the address.
 */
using System.Text.Json.Nodes;
using Vessant.Privacy;

namespace Crumple.Sdk.Tests;

/// <summary>Milestones, the upload queue and the report of a missing video.</summary>
public sealed class RevenueTests : SdkTest
{
    private const string UploadPath = "/send-data/ironsource/v1";

    /// <summary>
    /// A milestone counts once the total is above it: 0 + 0.1 only reaches 0.1 and reports nothing,
    /// while 0.05 + 0.2 = 0.25 passes both 0.1 and 0.2. At 0.45 an attribution event joins in, but
    /// not with the whitelist "a,b", nor with one name on both lists.
    /// </summary>
    [Theory]
    [InlineData("0", 0.1, "", "", 1, 0)]
    [InlineData("0.05", 0.2, "", "0_1 0_2", 2, 0)]
    [InlineData("0.35", 0.1, "", "0_4", 1, 1)]
    [InlineData("0.35", 0.1, "AF_REVENUE_WHITELIST=a,b", "0_4", 1, 0)]
    [InlineData("0.35", 0.1, "AF_REVENUE_WHITELIST=unknown AF_REVENUE_BLACKLIST=unknown", "0_4", 1, 0)]
    public void Milestones_are_reported_as_the_lifetime_revenue_passes_them(
        string stored, double revenue, string lists, string analytics, int social, int attribution)
    {
        const string Prefix = "ad_revenue_over_";
        Preferences.SetString("ZK_LIFETIME_REVENUE", stored);
        LaunchAds($"AF_TRACKING_IMPRESSION=true {lists}");
        Pay(revenue);

        Assert.Equal(
            analytics.SplitWithoutEmpty(' ').Select(floor => Prefix + floor),
            Services.Events.Where(name => name.Contains(Prefix)));
        Assert.Equal((social, attribution), (Log.Count("IsFbWhitelisted"), Attribution.Count("SendEvent")));
    }

    [Fact]
    public void Impressions_outlast_a_restart_and_are_uploaded_in_order_with_growing_waits()
    {
        LaunchAds();
        Pay(0.01);
        Pay(null);
        Pay(0.02);
        Restart();

        using var server = new LoopbackServer();
        // The first three answers, the empty 204 among them, count as failures and make the same
        // record go out again. The refusal in the fourth is logged and ends that record, so 0.02
        // follows as the fifth request.
        server.On(UploadPath, Reply.Empty(500), Reply.Empty(204), Reply.Empty(404),
            Reply.Json("""{"status":"no","message":"bad"}"""), Reply.Json("""{"status":"ok"}"""));
        Log.ExpectError("Server Error :: bad");
        Server = server.Address;
        Launch();
        Services.Decide(ConsentStatus.Granted);

        // An answer may take any number of frames, so each wait is measured from the frame that took the failure.
        List<long> failedAt = [];
        WaitFor(() => Scenes.Find<ImpressionQueue>() is not null);
        for (var failures = 1; failures <= 3; failures++)
        {
            WaitFor(() => Scenes.Find<ImpressionQueue>()!.failCount == failures);
            failedAt.Add(Time.UtcNow.ToUnixTimeSeconds());
            // Stops half a second short of the cubed wait (1, 8, 27 s), so the retry is still to
            // come when the next failure is awaited.
            Run(seconds: failures * failures * failures - 0.5f);
        }

        WaitFor(() => !Preferences.HasKey("MP_IMP_LIST"));
        var records = server.Requests.Select(request => JsonNode.Parse(request.Body)!).ToList();
        // Failure i is followed by request i + 1. Both times are whole seconds, hence the
        // tolerance of one below.
        var waits = failedAt.Select((time, i) => long.Parse((string)records[i + 1]["request_timestamp"]!, null) - time);

        // The impression paid with null leaves no record.
        Assert.Equal([0.01, 0.01, 0.01, 0.01, 0.02], records.Select(record => (double)record["revenue"]!));
        Assert.Equal([1, 8, 27], waits, (expected, waited) => Math.Abs(expected - waited) <= 1);
        Assert.Equal(("IronSource", "v1"), ((string?)records[0]["ad_mediation"], (string?)records[0]["server_version"]));
        Assert.All(server.Requests, request => Assert.Equal("application/json", request.Headers["Content-Type"]));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(503)]
    public void A_missing_video_is_reported_only_while_online(int probeStatus)
    {
        using var server = new LoopbackServer();
        Server = server.On("/", Reply.Empty(probeStatus));
        LaunchAds();
        ZORAKIT.TrackNoRewardedVideo("");
        // Either outcome ends the wait, so the offline row needs no time-out to finish.
        WaitFor(() => Services.Events.Contains("ad_fail") || Log.Count("No internet connection") > 0);

        Assert.Equal(probeStatus == 200, Services.Events.Contains("ad_fail"));
    }

    private static void Pay(double? revenue) =>
        Callbacks.OnImpressionDataReady(new("network", "unit", "placement", "instance", revenue));
}
