/*
 * Gives each path a fixed reply or a handler on one Http server, which also keeps the requests
 * that Count and Summary read. The constructor does all the registering: queue queries go through
 * Answer to QueueAnswers, and pages and creatives are added by ServePages and ServeCreatives.
 * SettingsJson hands out the addresses of the same server, so it suits only the instance that made
 * it. Disposing of this object disposes of Http.
 */
using System.Net;
using System.Text.Json;
using System.Web;

namespace Crumple.AdServer;

/// <summary>
/// Everything the game can talk to, on one loopback port: both cross-promotion servers, their creatives and tracking links, a
/// web store, the impression upload and remote values. Script a fault by answering one of its paths anew on <see cref="Http"/>.
/// </summary>
public sealed class LocalAdServer : IDisposable
{
    public const string MainQueuePath = "/api/runtime/queue";
    public const string MoreGamesPath = "/api/runtime/MoreGamesQueue";
    public const string OndrixQueuePath = "/api/queue";
    public const string OndrixEventPath = "/api/event";
    public const string ImpressionPath = "/track/impression";
    public const string ClickPath = "/track/click";
    public const string CreativesPath = "/creatives/";
    public const string FullScreenPagePath = "/templates/full-screen.html";
    public const string MoreGamesPagePath = "/templates/more-games.html";

    private const string StorePath = "/store";
    private const string RemoteValuesPath = "/remote-values";

    // Every turn goes to a cross-promotion, and interstitials come early and often.
    private const string RemoteValues = """
        {
          "OndrixInterstitialInterval": 1, "OndrixRewardedInterval": 1, "OndrixBannerInterval": 1,
          "CpInterstitialPossibleFirst": "TRUE", "CpRewardedPossibleFirst": "TRUE",
          "_GAME_END_AD_FREE_GAMES": 0, "_GAME_END_AD_TIME_INTERVAL": 10
        }
        """;

    /// <summary>
    /// Kept in a field because the serializer caches its type information in the options.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public LocalAdServer(int port = 0)
    {
        Http = new(port);
        // Http has to exist first, since its address goes into the links of the answers.
        var answers = new QueueAnswers(Http.Address);
        Http.On(MainQueuePath, request => Answer(request, answers.Main));
        Http.On(MoreGamesPath, request => Answer(request, _ => answers.MoreGames()));
        Http.On(OndrixQueuePath, request => Answer(request, answers.Ondrix));
        Http.On(ClickPath, AnswerClick);
        Http.On(StorePath + "/details", request => Page($"<h1>{WebUtility.HtmlEncode(Parameter(request, "id"))}</h1>"));
        Http.On(RemoteValuesPath, Reply.Json(RemoteValues));
        // Nothing is worked out from these requests; they get a fixed reply, and what matters is
        // that Http has recorded them for counting.
        foreach (var path in new[] { ImpressionPath, OndrixEventPath, "/send-data/v1", "/send-data/ironsource/v1" })
        {
            Http.On(path, Reply.Json("""{"status":"ok"}"""));
        }

        ServePages();
        ServeCreatives();
    }

    /// <summary>
    /// Names are encoded, as an apostrophe could otherwise upset the page; packages go in as they
    /// are, so a slug must stay plain text.
    /// </summary>
    public static string MoreGamesLinks => string.Join('\n', PromotedGame.All.Select(
        game => $"""<a data-platform-id="{game.Package}">{WebUtility.HtmlEncode(game.Name)}</a>"""));

    public LoopbackServer Http { get; }

    /// <summary>The requests so far whose path starts like this.</summary>
    public int Count(string path) => Http.Requests.Count(request => request.Path.StartsWith(path, StringComparison.Ordinal));

    /// <summary>The game's settings for using this server.</summary>
    public string SettingsJson(bool useOndrix) => JsonSerializer.Serialize(
        new
        {
            crossPromoAddress = useOndrix ? "" : Http.Address,
            ondrixAddress = Http.Address,
            crossPromoContentAddress = Http.Address,
            webStoreAddress = Http.UrlOf(StorePath),
            remoteValuesAddress = Http.UrlOf(RemoteValuesPath),
            impressionServerAddress = Http.Address,
        },
        Indented);

    /// <summary>The number of requests by path and ad unit.</summary>
    public string Summary() => string.Join('\n', Http.Requests
        .CountBy(request => request.Path.StartsWith(CreativesPath, StringComparison.Ordinal)
            ? CreativesPath
            : $"{request.Path} {Parameter(request, "unit")}")
        .OrderBy(count => count.Key, StringComparer.Ordinal)
        .Select(count => $"{count.Value,5}  {count.Key}"));

    public void Dispose() => Http.Dispose();

    /// <summary>
    /// Gives the decoded value, or null when the query has no such name.
    /// </summary>
    private static string? Parameter(ReceivedRequest request, string name) => HttpUtility.ParseQueryString(request.Query)[name];

    private static Reply Page(string body) => Reply.Text($"<!doctype html>\n<html><body>\n{body}\n</body></html>\n", "text/html");

    /// <summary>
    /// Parses the body, builds the answer and serializes it inside one try, so that sequences
    /// evaluated only during serialization are covered too. Malformed JSON, a missing property or a
    /// value of the wrong kind becomes a 400 with the error's message: a body of {} sent to the
    /// main queue lacks productId and ends there. Other exceptions pass through to the caller.
    /// </summary>
    private static Reply Answer(ReceivedRequest request, Func<JsonElement, object> answer)
    {
        try
        {
            return Reply.Json(JsonSerializer.Serialize(answer(JsonElement.Parse(request.Body))));
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return Reply.Text(error.Message) with { Status = 400 };
        }
    }

    /// <summary>
    /// Both kinds of click arrive here. Ondrix click links carry redirect=true and are sent on to
    /// the product's store page; the main queue's analytics links lack it and get an empty 200. A
    /// missing product leaves the id empty.
    /// </summary>
    private Reply AnswerClick(ReceivedRequest request)
    {
        var storePage = Http.UrlOf($"{StorePath}/details?id={Uri.EscapeDataString(Parameter(request, "product") ?? "")}");
        return Parameter(request, "redirect") == "true" ? Reply.Redirect(storePage) : Reply.Empty(200);
    }

    private void ServePages()
    {
        // The asset placeholder is sent literally, for the page's reader to fill in; nothing here
        // replaces it.
        var banner = Page("""<img src="$asset_path_0$">""");
        Http.On("/templates/banner-container.html", banner);
        Http.On("/test/banner.html", banner);
        Http.On(FullScreenPagePath, Page("""<img id="main_video" src="$asset_path_0$">"""));
        Http.On(MoreGamesPagePath, Page(MoreGamesLinks));
    }

    private void ServeCreatives()
    {
        foreach (var game in PromotedGame.All)
        {
            foreach (var creative in Creative.All)
            {
                // The creative is asked for its file when a request comes in, not at startup; only
                // the paths are fixed here.
                Http.On(creative.PathFor(game), _ => Reply.Bytes(creative.FileFor(game), creative.ContentType));
            }
        }
    }
}
