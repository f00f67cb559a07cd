namespace Vessant.CrossPromo;

/// <summary>
/// The platform's views for ads that come as pages. Each show takes the ad's identifier, the page's path and a JSON object of
/// texts to replace in the page. Events arrive on the main thread, never within a call: a listener may be set after the show.
/// </summary>
public interface IWebViews
{
    void SetAdEventListener(AdUnit view, IWebViewAdEventListener listener);

    void ShowBanner(string adId, string hostHtmlPath, string replacementsJson);

    void HideBanner();

    void UnloadBanner();

    void ShowInterstitial(string adId, string hostHtmlPath, string replacementsJson);

    void ShowRewarded(string adId, string hostHtmlPath, string replacementsJson);

    void ShowMoreGames(string adId, string hostHtmlPath, string replacementsJson);
}

/// <summary>Hears a view's events; <see cref="WebViewProtocol"/> names them.</summary>
public interface IWebViewAdEventListener
{
    void OnAdEventReceived(string adId, string eventId, string? data);
}
