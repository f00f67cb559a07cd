/*
 * Keeps one slot for the banner and one that interstitials, rewarded ads and the more-games list
 * share, and sends each view's events to the listener of its ad unit. A show call reads the host
 * page, builds the view and keeps it across scenes; a page that cannot be read is answered with
 * Shown as false.
 */
using Vessant.CrossPromo;

namespace Crumple.StandIns.WebViews;

/// <summary>Shows the ads that come as pages in overlays of the window. These are media viewers, not browsers.</summary>
public sealed class DesktopWebViews : IWebViews
{
    private readonly Dictionary<AdUnit, IWebViewAdEventListener> listeners = [];
    private ViewEvents? bannerEvents;
    private Node? banner;
    private Node? fullWindow;

    public void SetAdEventListener(AdUnit view, IWebViewAdEventListener listener) => listeners[view] = listener;

    public void ShowBanner(string adId, string hostHtmlPath, string replacementsJson)
    {
        // An ad with another id gets Override and then Unloaded before the new one opens. With the
        // same id, both are skipped and only the view is rebuilt.
        if (bannerEvents is { } previous && previous.AdId != adId)
        {
            previous.Send(WebViewProtocol.Override);
            UnloadBanner();
        }

        Remove(banner);
        bannerEvents = EventsOf(AdUnit.Banner, adId);
        banner = Open(bannerEvents, HostPage.Read(hostHtmlPath, replacementsJson), BannerView.Create);
    }

    public void HideBanner()
    {
        Remove(banner);
        // The events object is kept, so that a later unload can still report for this ad.
        bannerEvents?.Send(WebViewProtocol.Hidden);
    }

    public void UnloadBanner()
    {
        Remove(banner);
        bannerEvents?.Send(WebViewProtocol.Unloaded);
        bannerEvents = null;
    }

    public void ShowInterstitial(string adId, string hostHtmlPath, string replacementsJson) =>
        OpenFullWindow(AdUnit.Interstitial, adId, hostHtmlPath, replacementsJson, FullWindowView.Interstitial);

    public void ShowRewarded(string adId, string hostHtmlPath, string replacementsJson) =>
        OpenFullWindow(AdUnit.Rewarded, adId, hostHtmlPath, replacementsJson, FullWindowView.Rewarded);

    public void ShowMoreGames(string adId, string hostHtmlPath, string replacementsJson) =>
        OpenFullWindow(AdUnit.MoreGames, adId, hostHtmlPath, replacementsJson, MoreGamesView.Create);

    /// <summary>Takes a view off the screen at once, so that it can report nothing more.</summary>
    internal static void Remove(Node? view)
    {
        if (!view.Exists())
        {
            return;
        }

        // Turning the view off also frees the slot at once, because OpenFullWindow looks at
        // ActiveSelf as well as IsDestroyed.
        view.SetActive(false);
        view.Destroy();
    }

    private static Node? Open(ViewEvents events, HostPage? page, Func<ViewEvents, HostPage, Node> create)
    {
        if (page is null)
        {
            events.Send(WebViewProtocol.Shown, false);
            return null;
        }

        var view = create(events, page);
        view.KeepAcrossScenes();
        return view;
    }

    /// <summary>
    /// The lookup runs when an event is delivered. A unit without a listener gives null, and the
    /// event is dropped.
    /// </summary>
    private ViewEvents EventsOf(AdUnit view, string adId) => new(adId, () => listeners.GetValueOrDefault(view));

    private void OpenFullWindow(
        AdUnit unit, string adId, string path, string replacementsJson, Func<ViewEvents, HostPage, Node> create)
    {
        // A view that is already up stays untouched. The refusal goes out under the new ad's id,
        // through an events object of its own.
        if (fullWindow is { IsDestroyed: false, ActiveSelf: true })
        {
            EventsOf(unit, adId).Send(WebViewProtocol.Shown, false);
        }
        else
        {
            fullWindow = Open(EventsOf(unit, adId), HostPage.Read(path, replacementsJson), create);
        }
    }
}
