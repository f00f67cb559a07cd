/*
 * Holds the settings for the Ondrix server; OndrixWaterfallSource reads its address and unit
 * flags, OndrixImpressionTarget only the address.
 */
namespace Vessant.CrossPromo.Ondrix;

/// <summary>Where the Ondrix server is, and what it is asked for.</summary>
public sealed class OndrixConfigNode : ConfigNode
{
    public const string ConfigKey = "CrossPromo.Ondrix";

    public string serviceUrl = CrossPromoServers.Current.OndrixUrl;

    [Obsolete("The store identifier comes from the application metadata service.")]
    public string appStoreId = "";

    public bool useDifferentAppIdInEditor;
    public string applicationIdentifier = "";
    public string editorIdfa = Audience.EditorIdentifier;
    public string bannerHtmlContainer = CrossPromoServers.Current.Content("/test/banner.html");
    public bool queryForBanners = true;
    public bool queryForEmbeddedSquare = true;
    public bool queryForInterstitials = true;
    public bool queryForRewarded = true;

    public override string Key => ConfigKey;

    /// <summary>Older configurations name the default server by its plain http address.</summary>
    public override bool UpgradeVersion()
    {
        const string Secure = "https://";
        var current = CrossPromoServers.Current.OndrixUrl;
        // Only a stored address equal to the current default with https swapped for http is
        // rewritten. The comparison is exact, so a custom address, or one with an extra trailing
        // slash, is left alone. If the default itself isn't https there is nothing to upgrade to.
        // True tells the caller that the node has changed.
        if (!current.StartsWith(Secure, StringComparison.Ordinal) || serviceUrl != "http://" + current[Secure.Length..])
        {
            return false;
        }

        serviceUrl = current;
        return true;
    }

    internal static OndrixConfigNode Read() => Core.Config.GetDeserializedPropertyTree<OndrixConfigNode>(ConfigKey);
}
