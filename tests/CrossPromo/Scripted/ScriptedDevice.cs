/*
 * Stands in for the platform's views, player, opener and app list, recording what the service asks
 * and raising events on a test's command. Provide registers the one instance under four interfaces
 * and has to run before the services start, as PromoTest.Start does. The four show calls end in
 * the private Show, whose last record tells Send which ad to report on.
 */
using Crumple.Engine.Rendering;

namespace Vessant.CrossPromo.Tests;

/// <summary>Web views, a video player, the opener and the installed apps, all doing only what a test tells them to.</summary>
public sealed class ScriptedDevice : IWebViews, IVideoPlayers, IVideoPlayer, IAddressOpener, IInstalledApps
{
    /// <summary>
    /// Filled by SetAdEventListener, one listener per unit with the latest winning; Send throws for
    /// a unit that has none.
    /// </summary>
    private readonly Dictionary<AdUnit, IWebViewAdEventListener> listeners = [];

    public event Action? Ended;

    public event Action<string>? Failed;

    /// <summary>
    /// Send takes the ad from the last item, so something must have been shown before it is called.
    /// </summary>
    public List<(string AdId, string Page, string Replacements)> Shows { get; } = [];

    public List<string> Played { get; } = [];

    public List<string> Opened { get; } = [];

    public HashSet<string> Installed { get; } = [];

    /// <summary>
    /// When set, the throw happens while Add's argument is evaluated, so a failed show leaves no
    /// record.
    /// </summary>
    public bool ViewsRaise { get; set; }

    /// <summary>Every address is noted and then declined, as by a system that has nothing to open it with.</summary>
    public bool OpensNothing { get; set; }

    public void Provide()
    {
        Platform.Provide<IWebViews>(this);
        Platform.Provide<IVideoPlayers>(this);
        Platform.Provide<IAddressOpener>(this);
        Platform.Provide<IInstalledApps>(this);
    }

    /// <summary>The unit's view reports on the ad that was shown last.</summary>
    public void Send(AdUnit unit, string eventId, string? data = null) =>
        listeners[unit].OnAdEventReceived(Shows[^1].AdId, eventId, data);

    public void EndVideo() => Ended?.Invoke();

    public void FailVideo() => Failed?.Invoke("Scripted.");

    void IWebViews.SetAdEventListener(AdUnit view, IWebViewAdEventListener listener) => listeners[view] = listener;

    void IWebViews.ShowBanner(string adId, string hostHtmlPath, string replacementsJson) =>
        Show(adId, hostHtmlPath, replacementsJson);

    void IWebViews.ShowInterstitial(string adId, string hostHtmlPath, string replacementsJson) =>
        Show(adId, hostHtmlPath, replacementsJson);

    void IWebViews.ShowRewarded(string adId, string hostHtmlPath, string replacementsJson) =>
        Show(adId, hostHtmlPath, replacementsJson);

    void IWebViews.ShowMoreGames(string adId, string hostHtmlPath, string replacementsJson) =>
        Show(adId, hostHtmlPath, replacementsJson);

    public void HideBanner()
    {
    }

    public void UnloadBanner()
    {
    }

    /// <summary>
    /// Every host gets this same object, so EndVideo and FailVideo reach whoever is subscribed,
    /// whatever the host.
    /// </summary>
    public IVideoPlayer AddTo(Node host) => this;

    /// <summary>
    /// Keeps the file name up to its first underscore, so "a_1.png" is noted as "a".
    /// </summary>
    public void Play(string path, RenderTexture target, bool loop) => Played.Add(Path.GetFileName(path).Split('_')[0]);

    /// <summary>
    /// Drops all subscribers of both events, after which EndVideo and FailVideo do nothing until
    /// someone subscribes again.
    /// </summary>
    public void Release() => (Ended, Failed) = (null, null);

    public bool Open(Uri address)
    {
        Opened.Add(address.OriginalString);
        return !OpensNothing;
    }

    public bool IsLaunchable(string packageName) => Installed.Contains(packageName);

    private void Show(string adId, string page, string replacements) =>
        Shows.Add(ViewsRaise ? throw new InvalidOperationException("Scripted.") : (adId, page, replacements));
}
