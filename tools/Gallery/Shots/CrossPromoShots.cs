/*
 * Plays the real game against an ad server in this process and photographs each kind of promotion.
 * Promo provides the server's address before the game starts, then runs the shot's own steps,
 * which wait through Await for downloads and for ads to appear. The shots share one server,
 * created when first used, so its counts carry over from shot to shot.
 */
using Crumple.AdServer;
using Crumple.Engine.UI;
using Crumple.Loopback;
using Crumple.StandIns;
using Vessant;
using Vessant.CrossPromo;
using Vessant.Localization;
using Vessant.Utility;

namespace Crumple.Gallery.Shots;

/// <summary>Every cross-promotion unit over the real game, fetched from the local ad server.</summary>
internal sealed class CrossPromoShots : IShotSet
{
    private static readonly Lazy<LocalAdServer> Server = new(() => new());

    /// <summary>
    /// The square comes first because it waits for an impression to be counted, and nothing here
    /// resets the count: after another promotion its wait could end before its own ad is up.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        Promo("promo-square", run => Await(run, () => Server.Value.Count(LocalAdServer.ImpressionPath) > 0)),
        Promo("promo-banner", run => Show(run, AdUnit.Banner)),
        Promo("promo-interstitial", run => Show(run, AdUnit.Interstitial)),
        Promo("promo-rewarded", run => Show(run, AdUnit.Rewarded)),
        Promo("promo-rewarded-earned-German", run =>
        {
            Core.Localization!.SetActiveLanguage("German");
            Show(run, AdUnit.Rewarded);
            Await(run, () => CanvasNamed("PromoAd").Find("Earned")!.ActiveSelf);
        }),
        Promo("promo-more-games", ShowMoreGames),
        Promo("promo-icons", ShowIcons),
    ];

    private static CrossPromoService Service => Core.GetService<CrossPromoService>()!;

    /// <summary>
    /// First throws if no canvas has the name, so this is for use once the canvas is up, as after
    /// Show.
    /// </summary>
    private static Node CanvasNamed(string name) => Scenes.FindAll<Canvas>().First(canvas => canvas.Node.Name == name).Node;

    private static Shot Promo(string name, Action<HeadlessRun> play) => Shot.InGame(
        name,
        play: run =>
        {
            run.Run(seconds: 1);
            play(run);
            // These frames go through Await and not Run, so that each brings 5 ms of real time
            // with it, about 0.2 seconds in all, for decoders to finish.
            var end = Time.FrameCount + 40;
            Await(run, () => Time.FrameCount >= end);
        },
        prepare: () =>
        {
            Preferences.SetInt("attemptsCounter", 1);
            Preferences.SetInt("cl", 2);
            var address = Server.Value.Http.Address;
            Platform.Provide(new DesktopSettings { CrossPromoAddress = address, CrossPromoContentAddress = address });
        });

    // Downloads and decoders take real time, however fast the frames are stepped.
    private static void Await(HeadlessRun run, Func<bool> condition)
    {
        // A condition that already holds costs no frame. After 3000 steps, at least 15 seconds,
        // the wait ends whether or not the condition holds, and the caller goes on.
        for (var frames = 0; frames < 3000 && !condition(); frames++, Thread.Sleep(5))
        {
            run.Step();
        }
    }

    private static void Show(HeadlessRun run, AdUnit unit)
    {
        var isShown = false;
        // GetAd's result is used unchecked, so the unit has to be available first.
        Await(run, () => Service.IsAdAvailable(unit));
        var ad = Service.GetAd(unit)!;
        // Subscribed before Show, or an event raised during that call would be missed.
        ad.Shown += () => isShown = true;
        ad.Show();
        Await(run, () => isShown);
    }

    // The game's configuration does not ask for this page.
    private static void ShowMoreGames(HeadlessRun run)
    {
        Platform.Provide(new HttpClient(new RedirectRules(new WithoutTls())));
        var source = new MoreGamesWaterfallSource();
        // The controller is attached before the query, so that it is there to receive the answer.
        source.AttachController((IMoreGamesController)Service.GetAdUnitController(AdUnit.MoreGames));
        source.QueryForMoreGames(Application.Identifier, Guid.Empty.ToString(), idfv: null);
        Show(run, AdUnit.MoreGames);
    }

    private static void ShowIcons(HeadlessRun run)
    {
        // The icons are fetched one by one before the overlay is spawned, since it is set to show
        // them on start.
        foreach (var ad in PromotedGame.All.Select(game => Server.Value.Http.UrlOf(Creative.Icon.PathFor(game))))
        {
            Core.Assets!.DownloadTemporaryResource(ad, 1, null, null, null);
            Await(run, () => Core.Assets!.IsTemporaryResourceUpToDate(ad, 1));
        }

        var row = Frames.Plate("Icons", Area.Centred(760, 964, 268), Tone.Light);
        row.Add(Enumerable.Range(0, 4).Select(Slot));
        Scenes.Spawn(Canvas.Create("Icons", sortOrder: 10).With(
            row, new IconLayoutDocument { root = row }, new InteractiveIconsUiOverlay { showIconsOnStart = true }));
        Await(run, () => row.Find("Slot")!.ActiveInHierarchy);

        static RectNode Slot(int index)
        {
            // Slots start at 34, 266, 498 and 730; the last ends at 930, which leaves the same
            // margin of 34 on the plate's width of 964.
            var slot = Kit.Group("Slot", (34 + 232 * index, 30, 200, 200), new RawImage());
            slot.Tag = InteractiveIconsUiOverlay.IconClassname;
            return slot;
        }
    }
}
