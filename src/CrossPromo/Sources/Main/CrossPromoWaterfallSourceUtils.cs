/*
 * Maps ad units, the platform and click targets to the strings the main server uses, and finds
 * queues and assets in its answer by such strings.
 */
using static Vessant.CrossPromo.CrossPromoWaterfallResponse;
using static Vessant.CrossPromo.CrossPromoWaterfallResponse.CrossPromoQueue.QueueItem;

namespace Vessant.CrossPromo;

/// <summary>The main server's vocabulary.</summary>
public static class CrossPromoWaterfallSourceUtils
{
    /// <summary>The server knows only phones, and this is the store whose links the game can open.</summary>
    public static string GetPlatformID() => "android";

    public static List<string> GetSupportedClickTargets() => [GetPlatformID(), "web"];

    public static string GetAdUnitTypeString(AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => "embedded",
        AdUnit.Banner => "banner",
        AdUnit.Interstitial => "interstitial",
        AdUnit.Rewarded => "rewarded",
        AdUnit.InteractiveIcon => "interactiveIcons",
        _ => "unknown",
    };

    /// <summary>
    /// Takes the first queue with the unit's name, compared with case; null if the list is absent
    /// or holds no such queue.
    /// </summary>
    public static CrossPromoQueue? GetQueueForAdUnit(CrossPromoWaterfallResponse response, AdUnit adUnit) =>
        response.queues?.Find(queue => queue?.adUnit == GetAdUnitTypeString(adUnit));

    /// <summary>
    /// A null format matches nothing, so a unit without a Host format can pass it as it is. Case is
    /// ignored.
    /// </summary>
    public static QueueAsset? GetFromAssets(List<QueueAsset?>? assets, string? format) =>
        assets?.Find(asset => format is not null && format.Equals(asset?.adUnitFormat, StringComparison.OrdinalIgnoreCase));
}
