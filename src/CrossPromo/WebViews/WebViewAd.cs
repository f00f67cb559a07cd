/*
 * Turns a show into a call on the platform's web views: Show collects the page's replacement
 * texts, writes them as JSON and lets the derived class pick the view in ShowIn. The outcome comes
 * in one of two ways: a call that raises is reported at once, otherwise the result is expected
 * through OnAdExecuted.
 */
using Vessant.Utility;

namespace Vessant.CrossPromo;

/// <summary>An ad that a web view shows: a host page around a content file. The view says whether the show worked.</summary>
public abstract class WebViewAd(
    AdUnit unit, string identifier, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo adInfo)
    : Ad(unit, adInfo)
{
    private readonly AdUnit unit = unit;

    public string Identifier => identifier;

    public sealed override void Show()
    {
        if (!CanBeUsed())
        {
            return;
        }

        var replacements =
            new Dictionary<string, string> { [WebViewProtocol.AssetPathKey] = FileUtility.FileProtocol + localContentAssetUrl };
        // Units other than the banner get a line break in place of the video-pause call string.
        if (unit != AdUnit.Banner)
        {
            replacements[CrossPromoConfigNode.VideoPauseJsCallString] = "\n";
        }

        var json = Json.SerializeToString(replacements);
        Log.Info($"[CP] Show {NameOf(unit)} with id {identifier}.\nHost asset {localHostAssetUrl}\nContents:{json}");
        if (!WebViewProtocol.TryCall(views => ShowIn(views, localHostAssetUrl, json)))
        {
            RaiseShowFailed();
        }
    }

    public void OnAdExecuted(bool success) => ReportShowResult(success);

    internal static string NameOf(AdUnit unit) => unit.ToString().ToLowerInvariant();

    private protected abstract void ShowIn(IWebViews views, string hostHtmlPath, string replacementsJson);
}
