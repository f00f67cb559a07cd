/*
 * Plays the whole game against a LocalAdServer and judges the ads by the requests that server has
 * recorded, as well as by the SDK's own events. Launch writes the server's settings into the
 * game's data folder, loads them back and provides the platform from them. The tests then wait on
 * request counts, because requests arrive some frames after the deed that causes them. xUnit
 * builds a new instance of the class for each case, so each one has its own server and its counts
 * start at zero.
 */
using System.Text.Json;
using Crumple.AdServer;
using Crumple.Sdk;
using Crumple.StandIns;
using Crumple.StandIns.Ads;
using Vessant;
using Vessant.CrossPromo;

namespace Crumple.Playthrough.Tests;

/// <summary>The whole game, with its SDK and the desktop's views, against the local ad server.</summary>
public sealed class CrossPromoTests : IDisposable
{
    private const string Placement = "test";

    private readonly LocalAdServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The flag decides which requests may occur: without Ondrix the main queue has been asked
    /// exactly once by the time an impression arrives, and with it not at all, the impression going
    /// to the event path instead.
    /// </summary>
    [Theory]
    [InlineData(false, LocalAdServer.ImpressionPath)]
    [InlineData(true, LocalAdServer.OndrixEventPath)]
    public void The_menu_shows_the_square_of_the_server_in_the_settings(bool ondrix, string impressionPath)
    {
        using var game = Launch(ondrix);
        game.WaitFor(() => server.Count(impressionPath) > 0);
        Assert.Equal(ondrix ? 0 : 1, server.Count(LocalAdServer.MainQueuePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_and_both_full_window_ads_are_shown_clicked_and_counted(bool ondrix)
    {
        using var game = Launch(ondrix);
        AdUnit[] units = [AdUnit.Banner, AdUnit.Interstitial, AdUnit.Rewarded];
        // Initialisation alone is not enough: the parameter has to read "1" as well before the
        // three units are asked for.
        game.WaitFor(() => ZORAKIT.InitializationComplete && ZORAKIT.GetParameter("OndrixBannerInterval") == "1");
        game.WaitFor(() => units.All(Core.GetService<CrossPromoService>()!.IsAdAvailable));
        game.Run(seconds: 2);
        List<string> outcomes = [];
        ZORAKIT.InterstitialCloseEvent += () => outcomes.Add("closed");
        ZORAKIT.VideoSuccessEvent += () => outcomes.Add("rewarded");

        ZORAKIT.ShowBanner();
        ClickAndAwaitCounts(game, "PromoBanner/Media", "banner");

        ZORAKIT.ShowInterstitial(Placement);
        ClickAndAwaitCounts(game, "PromoAd/Download", "interstitial");
        game.Click("PromoAd/Close");
        // The interstitial's close must be reported before the rewarded ad starts, since the final
        // assertion compares the order of the outcomes too.
        game.RunUntil(() => outcomes.Count == 1, withinSeconds: 3);

        ZORAKIT.ShowRewarded(Placement);
        ClickAndAwaitCounts(game, "PromoAd/Download", "rewarded");
        // Earned is looked up beside the close button while the ad is still up. Closing waits
        // until that node is active, as the test expects a reward.
        var earned = game.Reachable("PromoAd/Close")!.Node.Parent!.Find("Earned")!;
        game.WaitFor(() => earned.ActiveSelf);
        game.Click("PromoAd/Close");
        game.Run(seconds: 3);

        Assert.Equal(["closed", "rewarded"], outcomes);
    }

    [Fact]
    public void A_paid_impression_of_the_ad_network_is_uploaded()
    {
        using var game = Launch(adjust: settings => settings with { RemoteValuesAddress = "" });
        DemoAdNetwork.Current.Revenue = 0.25;
        game.AwaitVideo();
        ZORAKIT.ShowRewarded(Placement);
        // The upload counts as done only when a request has arrived and the stored MP_IMP_LIST
        // entry is gone. A request alone would not show that the game has dropped the impression
        // from its list.
        game.WaitFor(() => server.Count("/send-data/") > 0 && !Preferences.HasKey("MP_IMP_LIST"));

        var upload = server.Http.Requests.First(request => request.Path == "/send-data/ironsource/v1");
        Assert.Equal(0.25, JsonElement.Parse(upload.Body).GetProperty("revenue").GetDouble());
    }

    [Theory]
    [InlineData(LocalAdServer.MainQueuePath)]
    [InlineData(LocalAdServer.FullScreenPagePath)]
    [InlineData(LocalAdServer.ImpressionPath)]
    public void The_game_plays_on_while_the_server_keeps_silent(string path)
    {
        // Set before the launch, so that the very first request to this path already meets
        // silence.
        server.Http.On(path, Reply.Silence);
        using var game = Launch(adjust: settings => settings with { RemoteValuesAddress = "" });

        // A very slow machine may see the request time out.
        game.Log.AllowError("Could not download asset");
        game.Log.AllowError("Http request error");
        // Without this wait the game could reach the level before it had asked the server for
        // anything, and the test would prove nothing.
        game.WaitFor(() => server.Count(path) > 0);
        game.PlayTo(Board.gamePlay);
    }

    /// <summary>
    /// The adjustment comes last, so it can override anything from the file, the timeout included;
    /// null leaves the settings as loaded.
    /// </summary>
    private TestGame Launch(bool ondrix = false, Func<DesktopSettings, DesktopSettings>? adjust = null) =>
        TestGame.Returning(provide: () =>
        {
            var file = Path.Combine(Application.DataFolder, DesktopSettings.FileName);
            File.WriteAllText(file, server.SettingsJson(ondrix));
            var settings = DesktopSettings.Load(file) with { RemoteValuesTimeoutSeconds = 600 };
            Platform.Provide(adjust?.Invoke(settings) ?? settings);
        });

    /// <summary>
    /// Waits for both the impression and the click of the unit, so a click that is counted without
    /// its impression does not pass.
    /// </summary>
    private void ClickAndAwaitCounts(TestGame game, string control, string unit)
    {
        game.WaitFor(() => game.Reachable(control) is not null);
        game.Click(control);
        game.WaitFor(() => WasCounted(LocalAdServer.ImpressionPath) && WasCounted(LocalAdServer.ClickPath));

        // The ampersand ends the value, so only the whole unit name matches. It also means that
        // another parameter has to follow the unit in the query.
        bool WasCounted(string path) =>
            server.Http.Requests.Any(request => request.Path == path && request.Query.Contains($"unit={unit}&"));
    }
}
