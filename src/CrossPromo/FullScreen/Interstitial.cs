namespace Vessant.CrossPromo;

/// <summary>A full-screen ad for one showing. Its view closes itself; <see cref="Hide"/> is the reaction to that.</summary>
public sealed class Interstitial(string identifier, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo adInfo)
    : WebViewAd(AdUnit.Interstitial, identifier, localHostAssetUrl, localContentAssetUrl, adInfo)
{
    public override void Hide() => Core.Host?.StartRoutine(HideDelayed());

    private protected override void ShowIn(IWebViews views, string hostHtmlPath, string replacementsJson)
    {
        views.ShowInterstitial(Identifier, hostHtmlPath, replacementsJson);
        views.SetAdEventListener(AdUnit.Interstitial, new AndroidCallbackHandler(InterstitialController.HandleAdEvent));
    }

    private IEnumerator<Wait> HideDelayed()
    {
        yield return Wait.NextFrame;
        RaiseHidden();
        isDestroyed = true;
    }
}
