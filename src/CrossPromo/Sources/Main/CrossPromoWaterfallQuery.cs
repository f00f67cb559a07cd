/*
 * Carries a request's body as public fields for the JSON serializer; CrossPromoWaterfallSource and
 * MoreGamesWaterfallSource both build it through For and differ in the ad units they name.
 */
namespace Vessant.CrossPromo;

/// <summary>The question to the main server. The fields are its JSON keys.</summary>
public sealed class CrossPromoWaterfallQuery
{
    public string? productId;
    public string? idfa;
    public string? idfv;
    public string? gaid;
    public string? userCountry;
    public string? userRegion;
    public CrossPromoScreenResolution? resolution;
    public string? osType;
    public string? osVersion;
    public int deviceMemory;
    public string? userAgent;
    public List<string>? supportedClickTargets;
    public List<string>? adUnits;

    /// <summary>
    /// Fills what both queries share; gaid, osVersion, deviceMemory and userAgent keep their
    /// defaults. The region is "Global" while useGlobalRegion is set, otherwise the country again,
    /// which is empty when the system names none.
    /// </summary>
    internal static CrossPromoWaterfallQuery For(
        CrossPromoWaterfallSourceConfigNode node, string appId, string idfa, string? idfv, List<string> adUnits) => new()
        {
            productId = appId,
            idfa = idfa,
            idfv = idfv,
            userCountry = Audience.Country,
            userRegion = node.useGlobalRegion ? "Global" : Audience.Country,
            resolution = new() { width = Screen.Width, height = Screen.Height },
            osType = CrossPromoWaterfallSourceUtils.GetPlatformID(),
            supportedClickTargets = CrossPromoWaterfallSourceUtils.GetSupportedClickTargets(),
            adUnits = adUnits,
        };

    public sealed class CrossPromoScreenResolution
    {
        public int width;
        public int height;
    }
}
