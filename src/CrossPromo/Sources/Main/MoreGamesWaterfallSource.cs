/*
 * Joins two events that may come in either order: the server's answer and the attaching of a
 * controller. Each stores its part in a field and calls Deliver, which passes the data on only
 * once both are there. CrossPromoWaterfallSource starts the query, and calls Stop when it shuts
 * down.
 */
namespace Vessant.CrossPromo;

/// <summary>Fetches the data of the more-games page, and hands it over as soon as there is a controller to take it.</summary>
public sealed class MoreGamesWaterfallSource
{
    public const string LogPreamble = "[MoreGames Waterfall Source] ";

    private IMoreGamesController? controller;
    private MoreGamesClickInfos? content;
    private bool isStopped;

    /// <summary>
    /// Attaching again repeats the delivery to the new controller. Null detaches, and later answers
    /// are then only kept.
    /// </summary>
    public void AttachController(IMoreGamesController? controller)
    {
        this.controller = controller;
        Deliver();
    }

    public void QueryForMoreGames(string appId, string idfa, string? idfv)
    {
        var node = CrossPromoWaterfallSourceConfigNode.Read();
        const string Route = CrossPromoWaterfallSourceConfigNode.MoreGamesApiRoute;
        if (ServerQuery.Endpoint(LogPreamble, node.MoreGamesServiceUrl, Route) is not { } address)
        {
            return;
        }

        // The page is requested as an ad unit of its own, whatever units the node's flags select.
        var query = CrossPromoWaterfallQuery.For(node, appId, idfa, idfv, ["moreGames"]);
        Log.Info($"{LogPreamble} Query is {Json.SerializeToString(query)}");
        FetchContent(address, query);
    }

    /// <summary>
    /// Final for this object, as nothing resets the flag; the owner's Initialize makes a new one.
    /// </summary>
    internal void Stop() => isStopped = true;

    private async void FetchContent(Uri address, CrossPromoWaterfallQuery query)
    {
        var body = await new ServerQuery(LogPreamble, address, query)
        {
            IsWanted = () => !isStopped,
            GiveUpWithoutAnswer = (attempt, error) =>
            {
                Log.Error($"{LogPreamble} Request to {address} failed: {error.Message}");
                Log.Warning(
                    $"{LogPreamble} Could not fetch data from server on attempt {attempt} of {ServerQuery.Attempts}.No response");
            },
        }.SendAsync();

        if (body is not null)
        {
            OnContentFetched(body);
        }
    }

    private void OnContentFetched(string body)
    {
        if (!Json.TryDeserializeFromString(body, out MoreGamesClickInfos? answer))
        {
            Log.Error($"{LogPreamble} Error deserializing response");
            return;
        }

        // Kept after delivery for controllers attached later; a newer answer replaces it.
        content = answer;
        Deliver();
    }

    private void Deliver()
    {
        if (content is not null)
        {
            controller?.SetMoreGamesData(content.htmlUrl, content.clickTargets, content.analytics);
        }
    }
}
