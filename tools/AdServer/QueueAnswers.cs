/*
 * Builds the replies to the queue queries as anonymous objects, whose property names become the
 * JSON names and so must match what the game reads. Main and Ondrix read the wanted ad units from
 * the query and offer all the promoted games for each, while MoreGames needs no query. The helpers
 * below them choose assets by unit and make links back to the given address. No state changes
 * between calls.
 */
using System.Text.Json;

namespace Crumple.AdServer;

/// <summary>The two servers' answers to a query, written independently of the records that the game reads them into.</summary>
internal sealed class QueueAnswers(string address)
{
    public object Main(JsonElement query) => new
    {
        productId = query.GetProperty("productId").GetString(),
        queues = Units(query, "adUnits").Select(unit => new
        {
            adUnit = unit,
            queue = PromotedGame.All.Select(game => new
            {
                productName = game.Name,
                productId = game.Package,
                assets = MainAssets(unit, game),
                clickTargets = ClickTargets(game),
                analytics = Analytics(unit, game),
            }),
        }).ToList(),
    };

    public object MoreGames() => new
    {
        htmlUrl = address + LocalAdServer.MoreGamesPagePath,
        clickTargets = PromotedGame.All.ToDictionary(game => game.Package, ClickTargets),
        analytics = PromotedGame.All.ToDictionary(game => game.Package, game => Analytics("moreGames", game)),
    };

    /// <summary>
    /// The units become the keys of a JSON object here, where Main writes a list of objects that
    /// name their unit.
    /// </summary>
    public object Ondrix(JsonElement query) => new
    {
        app = query.GetProperty("app_id").GetString(),
        ad_units = Units(query, "ad_units").ToDictionary(unit => unit, unit => PromotedGame.All.Select(game => new
        {
            app_id = game.Package,
            app_name = game.Name,
            app_type = "game",
            click_url = Link(LocalAdServer.ClickPath, unit, game) + "&redirect=true",

            // Squares come without a link, so that their impressions arrive as display events.
            impression_url = unit == "video" ? "" : Link(LocalAdServer.ImpressionPath, unit, game),
            assets = OndrixAssets(unit, game),
        })),
    };

    /// <summary>
    /// Repeated units are dropped because Ondrix uses them as dictionary keys, and a duplicate
    /// would throw an exception that LocalAdServer.Answer does not catch. A null unit counts as an
    /// empty name.
    /// </summary>
    private static IEnumerable<string> Units(JsonElement query, string key) =>
        query.GetProperty(key).EnumerateArray().Select(unit => unit.GetString() ?? "").Distinct();

    private static object ClickTargets(PromotedGame game) =>
        new { googlePlay = new { bundleId = game.Package, url = $"market://details?id={game.Package}", useDefaultPage = true } };

    /// <summary>
    /// Both names come from the end of the URL: the full-screen page gets the id full-screen and
    /// the name full-screen.html.
    /// </summary>
    private static object Asset(string format, string url) =>
        new { url, adUnitFormat = format, assetId = Path.GetFileNameWithoutExtension(url), originalName = Path.GetFileName(url) };

    /// <summary>
    /// A unit not listed here still appears in the answer, with an empty list of assets.
    /// </summary>
    private object[] MainAssets(string unit, PromotedGame game) => unit switch
    {
        "embedded" => [Asset("hdEmbeddedFormat", Url(Creative.Square, game))],
        "banner" => [Asset("hdBannerFormat", Url(Creative.Banner, game))],
        "interactiveIcons" => [Asset("bigInteractiveIconsFormat", Url(Creative.Icon, game))],
        "interstitial" => FullScreenAssets("Interstitial", game),
        "rewarded" => FullScreenAssets("Rewarded", game),
        _ => [],
    };

    private object[] FullScreenAssets(string kind, PromotedGame game) =>
    [
        Asset($"html{kind}Format", address + LocalAdServer.FullScreenPagePath),
        Asset($"video{kind}Format", Url(Creative.FullScreen, game)),
    ];

    /// <summary>
    /// Unlike MainAssets, this gives any other unit the full-screen pair. The arms differ in shape,
    /// which works because the serializer writes a value declared as object by its runtime type.
    /// </summary>
    private object OndrixAssets(string unit, PromotedGame game) => unit switch
    {
        "banner" => new { standard = Url(Creative.Banner, game), ipad = Url(Creative.Banner, game) },
        "video" => new { video = Url(Creative.Square, game) },
        _ => new { html = address + LocalAdServer.FullScreenPagePath, video = Url(Creative.FullScreen, game) },
    };

    private object Analytics(string unit, PromotedGame game) => new
    {
        onImpression = new[] { new { uri = Link(LocalAdServer.ImpressionPath, unit, game), method = "GET" } },
        onClick = new[] { new { uri = Link(LocalAdServer.ClickPath, unit, game), method = "GET" } },
    };

    /// <summary>
    /// The unit comes from the query and is escaped. It travels in the link so that
    /// LocalAdServer.Summary can count impressions and clicks by unit.
    /// </summary>
    private string Link(string path, string unit, PromotedGame game) =>
        $"{address}{path}?unit={Uri.EscapeDataString(unit)}&product={game.Package}";

    private string Url(Creative creative, PromotedGame game) => address + creative.PathFor(game);
}
