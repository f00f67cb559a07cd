/*
 * Holds the settings for the main server's queries, with the field values as defaults.
 * CrossPromoWaterfallSource and MoreGamesWaterfallSource each obtain it through Read and take the
 * server's address from it. QueriesFor is the one place that ties an ad unit to its flag, so the
 * unit list in the query and the filling of controllers agree.
 */
namespace Vessant.CrossPromo;

/// <summary>Which server the main source asks, and for what.</summary>
public sealed class CrossPromoWaterfallSourceConfigNode : ConfigNode
{
    public const string ConfigKey = "CrossPromoWaterfallSourceConfigNode";
    public const string QueueApiRoute = "/api/runtime/queue";
    public const string MoreGamesApiRoute = "/api/runtime/MoreGamesQueue";
    public const string SkAdNSignatureApiRoute = "api/get-skad-signature";

    public bool useProductionServer = true;
    public string customServerUrl = "";
    public bool queryForBanners = true;
    public bool queryForEmbeddedSquare = true;
    public bool queryForInterstitials = true;
    public bool queryForRewarded = true;
    public bool queryForMoreGames;
    public bool queryForInteractiveIcons = true;
    public bool useDifferentAppIdInEditor;
    public string applicationIdentifier = "";
    public string editorIdfa = Audience.EditorIdentifier;
    public string bannerHtmlContainer = CrossPromoServers.Current.Content("/templates/banner-container.html");
    public bool useGlobalRegion = true;

    private static readonly AdUnit[] QueryOrder =
        [AdUnit.Banner, AdUnit.EmbeddedSquare, AdUnit.Rewarded, AdUnit.Interstitial, AdUnit.InteractiveIcon];

    public override string Key => ConfigKey;

    /// <summary>
    /// useProductionServer wins over customServerUrl, which counts only when the flag is off. With
    /// the flag off and an empty custom address, each read warns and falls back to production.
    /// </summary>
    public string ServiceUrl
    {
        get
        {
            if (!useProductionServer && !string.IsNullOrEmpty(customServerUrl))
            {
                return customServerUrl;
            }

            if (!useProductionServer)
            {
                Log.Warning("Custom server url is empty. Will use production server url instead.");
            }

            return CrossPromoServers.Current.ProductionUrl;
        }
    }

    public string MoreGamesServiceUrl => ServiceUrl;

    /// <summary>
    /// With the default flags this gives banner, embedded, rewarded, interstitial,
    /// interactiveIcons, in the order of QueryOrder.
    /// </summary>
    public List<string> GetSupportedAdUnits() =>
        [.. QueryOrder.Where(QueriesFor).Select(CrossPromoWaterfallSourceUtils.GetAdUnitTypeString)];

    internal static CrossPromoWaterfallSourceConfigNode Read() =>
        Core.Config.GetDeserializedPropertyTree<CrossPromoWaterfallSourceConfigNode>(ConfigKey);

    /// <summary>
    /// Units without a flag of their own share queryForMoreGames; QueryOrder holds none of them, so
    /// they never reach the unit list.
    /// </summary>
    internal bool QueriesFor(AdUnit unit) => unit switch
    {
        AdUnit.Banner => queryForBanners,
        AdUnit.EmbeddedSquare => queryForEmbeddedSquare,
        AdUnit.Interstitial => queryForInterstitials,
        AdUnit.Rewarded => queryForRewarded,
        AdUnit.InteractiveIcon => queryForInteractiveIcons,
        _ => queryForMoreGames,
    };
}
