namespace Vessant.CrossPromo;

/// <summary>The strip at the screen's edge. It can be hidden and shown again, and counts one impression in all.</summary>
public sealed class Banner(string identifier, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo adInfo)
    : WebViewAd(AdUnit.Banner, identifier, localHostAssetUrl, localContentAssetUrl, adInfo)
{
    public override void Click()
    {
        Log.Info("CP Banner has been clicked.");
        base.Click();
    }

    public override void Hide()
    {
        Log.Info("[CP] Hide banner");
        Platform.Find<IWebViews>()?.HideBanner();
        RaiseHidden();
    }

    public override void Destroy()
    {
        DestroyInternal();
        Platform.Find<IWebViews>()?.UnloadBanner();
    }

    /// <summary>Disposes of the ad without telling the view.</summary>
    public void DestroyInternal() => isDestroyed = true;

    public void OnBannerExecuted(bool success) => OnAdExecuted(success);

    private protected override void ShowIn(IWebViews views, string hostHtmlPath, string replacementsJson)
    {
        views.SetAdEventListener(AdUnit.Banner, new AndroidCallbackHandler(BannerController.HandleAdEvent));
        views.ShowBanner(Identifier, hostHtmlPath, replacementsJson);
    }
}
