/*
 * Simulates ad mediation inside the process: calls change a few flags, and the answers reach one
 * listener in a later frame through Later.Run, or after a real-time delay for loads. SetListener
 * must come first, because the Listener property throws while none is set. Interstitials and
 * videos share one window flag, which TakeWindow sets and FreeWindow clears; both then let
 * ReportAvailability tell the listener if video availability has changed. Banners stay outside
 * that flag and live in a single node, reused until DestroyBanner.
 */
using Crumple.Sdk;

namespace Crumple.StandIns.Ads;

/// <summary>
/// A mediation network that shows plainly labelled demo ads and talks to nobody. A test changes how it behaves at any time
/// through <see cref="Current"/>, or provides one that is set up beforehand.
/// </summary>
public sealed class DemoAdNetwork : IAdNetwork
{
    private const string Name = "demo";

    /// <summary>Failures take this long too, since the provider answers a failed banner by asking again at once.</summary>
    private const float LoadSeconds = 0.25f;

    private IAdNetworkListener? listener;
    private Node? banner;
    private bool isStarted;
    private bool isInterstitialLoaded;
    /// <summary>
    /// Set as soon as a show is accepted, a frame before the ad opens, so a second show in the same
    /// frame fails.
    /// </summary>
    private bool isWindowTaken;
    /// <summary>
    /// The availability last told to the listener. It starts as false, so the first report comes
    /// once a video is available.
    /// </summary>
    private bool wasVideoAvailable;

    /// <summary>
    /// The cast throws if a different network has been provided.
    /// </summary>
    public static DemoAdNetwork Current => (DemoAdNetwork)Platform.Get<IAdNetwork>();

    /// <summary>While false, no ad is ready and every load fails.</summary>
    public bool HasFill
    {
        get;
        set
        {
            field = value;
            if (isStarted)
            {
                // The comparison happens in the later frame, so switching off and on again within
                // one frame reports nothing.
                Later.Run(ReportAvailability);
            }
        }
    } = true;

    /// <summary>Videos and interstitials are ready, but fail when they are shown.</summary>
    public bool FailsToShow { get; set; }

    /// <summary>What each impression pays, in US dollars. A demo pays nothing.</summary>
    public double? Revenue { get; set; }

    public string PluginVersion => Name;

    private IAdNetworkListener Listener => listener ?? throw new InvalidOperationException("The demo network has no listener.");

    public void SetListener(IAdNetworkListener listener) => this.listener = listener;

    public void SetSegment(IReadOnlyDictionary<string, string> customParameters) =>
        Later.Run(() => Listener.OnSegmentReceived(Name));

    public void SetConsent(bool consent) => Record($"consent is {consent}");

    public void SetMetaData(string key, string value) => Record($"{key} is {value}");

    public void SetUserId(string userId) => Record("has a user id");

    public void ShouldTrackNetworkState(bool track) => Record($"network tracking is {track}");

    public void OnApplicationPause(bool paused) => Record(paused ? "paused" : "resumed");

    public void ValidateIntegration() => Record("there is no integration to check");

    public void LaunchTestSuite() => Record("there is no test suite");

    public void Init(string appKey) => Later.Run(() =>
    {
        isStarted = true;
        Listener.OnInitializationCompleted();
        ReportAvailability();
    });

    public bool IsInterstitialPlacementCapped(string placement) => false;

    public bool IsRewardedVideoPlacementCapped(string placement) => false;

    public bool IsInterstitialReady() => isInterstitialLoaded && HasFill;

    /// <summary>
    /// Videos need no load call: Init, fill and a free window are enough.
    /// </summary>
    public bool IsRewardedVideoAvailable() => isStarted && HasFill && !isWindowTaken;

    public void LoadInterstitial() => Load(Listener.OnInterstitialLoadFailed, () =>
    {
        isInterstitialLoaded = true;
        Listener.OnInterstitialReady();
    });

    public void ShowInterstitial(string placement)
    {
        TakeWindow(IsInterstitialReady(), Listener.OnInterstitialShowFailed, () =>
        {
            DemoAd.OpenInterstitial(closed: () => FreeWindow(Listener.OnInterstitialClosed));
            Listener.OnInterstitialOpened();
            Listener.OnInterstitialShowSucceeded();
            ReportImpression("interstitial", placement);
        });
        // Cleared whether or not the ad opens, so a failed show also needs a new load. It must
        // follow TakeWindow's arguments, which still read the flag.
        isInterstitialLoaded = false;
    }

    public void ShowRewardedVideo(string placement) => TakeWindow(IsRewardedVideoAvailable(), Listener.OnVideoShowFailed, () =>
    {
        DemoAd.OpenVideo(watched: Reward, closed: () => FreeWindow(Listener.OnVideoClosed));
        Listener.OnVideoOpened();
        Listener.OnVideoStarted();
        ReportImpression("rewarded_video", placement);
    });

    public void LoadBanner() => Load(Listener.OnBannerLoadFailed, () =>
    {
        banner ??= DemoBanner.Open(clicked: Listener.OnBannerClicked);
        // A reload also brings back a banner that HideBanner had hidden.
        DisplayBanner();
        Listener.OnBannerLoaded();
        ReportImpression("banner", placement: "");
    });

    public void DisplayBanner() => banner?.SetActive(true);

    public void HideBanner() => banner?.SetActive(false);

    public void DestroyBanner()
    {
        banner?.Destroy();
        banner = null;
    }

    private static void Record(string call) => EngineLog.Info($"Demo ads: {call}.");

    /// <summary>
    /// HasFill is read when the delay ends, so changing it still decides a load under way. Without
    /// a host neither callback runs.
    /// </summary>
    private void Load(Action failed, Action loaded) =>
        Core.Host?.InvokeAfterRealtime(() => (HasFill ? loaded : failed)(), LoadSeconds);

    private void TakeWindow(bool isReady, Action failed, Action open)
    {
        var opens = isReady && !isWindowTaken && !FailsToShow;
        // A refused show must not release the window of an ad that is already open, hence no plain
        // assignment.
        isWindowTaken |= opens;
        // Joined in this order, availability is compared after the ad's own callbacks. An opened
        // video thus reports its start first and then the change from true to false.
        Later.Run((opens ? open : failed) + ReportAvailability);
    }

    private void FreeWindow(Action closed)
    {
        isWindowTaken = false;
        Later.Run(closed + ReportAvailability);
    }

    private void Reward()
    {
        Listener.OnVideoEnded();
        Listener.OnVideoRewarded(Name);
    }

    private void ReportAvailability()
    {
        if (wasVideoAvailable != IsRewardedVideoAvailable())
        {
            // The two values differ here, so flipping the remembered one makes it current: false
            // becomes true and true is passed on.
            Listener.OnVideoAvailabilityChanged(wasVideoAvailable = !wasVideoAvailable);
        }
    }

    private void ReportImpression(string adUnit, string placement) =>
        Listener.OnImpressionDataReady(new(Name, adUnit, placement, Name, Revenue));
}
