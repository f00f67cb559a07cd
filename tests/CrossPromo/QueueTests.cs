/*
 * Checks which ad a unit hands out next and how the files behind its ads are fetched. Tests start
 * the service, hand entries to a unit's controller, then read Next or the records of the server
 * and log. AdvanceQueue moves the queue on, so where it is called decides the names expected.
 * Downloads progress while the engine steps, hence the waits.
 */
using Crumple.AdServer;

namespace Vessant.CrossPromo.Tests;

public sealed class QueueTests : PromoTest
{
    /// <summary>
    /// Begins with a comma because Start splices it in after the waterfallsSource member; 9 is more
    /// than the three ads queued.
    /// </summary>
    private const string PrefetchAll = """, "interstitialConfiguration": {"adsDownloadedInAdvance": 9}""";

    private static IAdUnitController Controller => Service.GetAdUnitController(AdUnit.Interstitial);

    private static string? Next => Service.GetAd<Interstitial>()?.AdInfo.promotedAppName;

    [Fact]
    public void Ads_rotate_only_when_advanced_and_installed_apps_are_passed_over()
    {
        Start(settings: PrefetchAll);
        Device.Installed.Add("b");
        FillFromCache(AdUnit.Interstitial, Entry("a"), Entry("b"), Entry("c"));

        Assert.Equal(("a", "a"), (Next, Next));
        // b is next in order but installed, so the turn passes to c.
        Controller.AdvanceQueue("default");
        Assert.Equal("c", Next);
        Controller.AdvanceQueue("default");
        Assert.Equal("a", Next);
        Assert.False(Service.IsAdAvailable(AdUnit.Interstitial, "elsewhere"));
    }

    [Fact]
    public void An_ad_that_missed_its_turn_goes_first_once_its_file_arrives()
    {
        var arrival = new TaskCompletionSource();
        Start();
        Controller.SetWaterfallsData([Entry("a"), Entry("b", Reply.Text("b") with { HeldUntil = arrival.Task })]);
        AwaitAd<Interstitial>();
        Controller.AdvanceQueue("default");
        Assert.Equal("a", Next);

        arrival.SetResult();
        // The read that ends this wait spends b's belated turn, so the following read gives a with
        // no AdvanceQueue between them.
        Engine.WaitFor(() => Next == "b");
        Assert.Equal("a", Next);
    }

    [Fact]
    public void A_failed_address_is_not_tried_again_and_holds_up_its_queue()
    {
        Engine.Log.ExpectError("[CP] Could not download asset");
        Start();
        Controller.SetWaterfallsData([Entry("a", Reply.Empty(404)), Entry("b")]);
        Engine.WaitFor(() => Engine.Log.Errors.Any());
        Controller.AdvanceQueue("default");

        // The entries name three addresses between them, the shared page, /a.png and /b.png, but
        // only two fetches may be logged.
        Assert.Equal(2, Engine.Log.Count("from remote server"));
        Assert.Null(Next);
    }

    [Fact]
    public void Units_that_share_waiting_files_all_become_ready()
    {
        // The banner's files occupy the single slot, so those of a are still waiting when the
        // second unit asks for them.
        Start(settings: """, "maximumConcurrentDownloads": 1""");
        Service.GetAdUnitController(AdUnit.Banner).SetWaterfallsData([Entry("first")]);
        Controller.SetWaterfallsData([Entry("a")]);
        Service.GetAdUnitController(AdUnit.Rewarded).SetWaterfallsData([Entry("a")]);

        AwaitAd<Interstitial>();
        AwaitAd<Rewarded>();
        Assert.Equal(1, Server.Count("/a.png"));
    }

    [Fact]
    public void Downloads_start_by_priority_then_in_order_and_asking_again_moves_one_forward()
    {
        Start(settings: """, "maximumConcurrentDownloads": 1""");
        foreach (var name in "abcded")
        {
            Service.AssetsDownloadManager.QueueAssetDownload(
                Server.Http.On($"/{name}", Reply.Text("x")), true, new(), priority: 2);
        }

        // a takes the only slot at once; the second d lifts d over b and c without causing a sixth
        // request.
        Engine.WaitFor(() => Server.Http.Requests.Count == 5);
        Assert.Equal("/a/d/b/c/e", string.Concat(Server.Http.Requests.Select(request => request.Path)));
    }

    [Fact]
    public void Banners_drop_mp4_content_by_its_exact_extension()
    {
        Start();
        var picture = Reply.Bytes(Creative.Icon.FileFor(PromotedGame.All[0]), "image/png");
        List<WaterfallEntry> entries =
        [
            Entry("a") with { contentAssetsUrl = new() { ["video"] = "http://host/a.mp4" } },
            Entry("b") with { contentAssetsUrl = new() { ["video"] = Server.Http.On("/b.MP4", picture) } },
        ];
        Service.GetAdUnitController(AdUnit.Banner).SetWaterfallsData(entries);
        // SetWaterfallsData removes a from this very list, so the list passed must be mutable. The
        // extension's case counts, so .MP4 stays.
        Assert.Equal(["b"], entries.Select(entry => entry.displayName));
        Assert.Equal("b", AwaitAd<Banner>().AdInfo.promotedAppName);
    }
}
