/*
 * Drives an IAdNetwork and translates its listener callbacks into the IAdsProvider events.
 * Initialize hands over the settings and starts the network; OnInitializationCompleted then opens
 * CheckNetwork, which guards loading and showing. An interstitial goes from load to show to close
 * and then loads again, with whileCachingInterstitial and isAdShow keeping each step single.
 * Videos are only checked and shown here, and their result is settled after the close. Banners
 * follow the wish in bannerShowed, which is read again when a load succeeds or fails.
 */
using Vessant.Privacy;
using Vessant.Utility;

namespace Crumple.Sdk;

/// <summary>Runs the mediation network, and turns its callbacks into events timed as the mechanisms expect.</summary>
public sealed class IronSourceProvider : Component, IAdsProvider, IAdNetworkListener
{
    private const string MediationName = "IronSource";
    private const string ShowedVideosKey = "zorakit_showed_video";
    private const string CanceledVideosKey = "zorakit_canceled_video";
    /// <summary>
    /// A load that has had no answer for this long no longer blocks a new one: a request after 4.9
    /// seconds is dropped, one after 5 goes out.
    /// </summary>
    private const float LostLoadSeconds = 5;
    private const float LateRewardSeconds = 1;

    private readonly IAdNetwork network = Platform.Get<IAdNetwork>();
    private readonly AdImpressionTracker impressionTracker = new();
    /// <summary>
    /// Cleared when a video is shown, set by the reward callback and read by SettleVideo.
    /// </summary>
    private bool wasRewarded;
    private bool isVideoShowed;
    private bool isBannerCached;

    /// <summary>A banner is wanted, whether or not there is one yet.</summary>
    private bool bannerShowed;
    private bool isBannerCaching;
    private bool interstitialCaching;
    private bool consent;
    /// <summary>
    /// Set just before the show call and cleared by the first close or show failure, so a second
    /// ending callback for the same ad does nothing.
    /// </summary>
    private bool isAdShow;
    private bool whileCachingInterstitial;
    private float lastInterstitialCacheTime;
    private float lastBannerCacheTime;
    private string lastInterstitialPlacement = "";
    private string lastRewardedPlacement = "";
    /// <summary>
    /// Failed loads in a row; a successful load sets it back to zero, and with it the retry delay.
    /// </summary>
    private float retryInterstitialAttempt;
    private bool ironSourceInitialized;

    public event Action? AdFailEvent, EndOfAdEvent, InterstitialClickedEvent;

    public event Action? GetInterstitialRequestEvent, InterstitialCachedSuccessfulEvent, InterstitialCachedFailEvent;

    public event Action? GetVideoRequestEvent, VideoCachedSuccessfulEvent, VideoCachedFailEvent;

    public event Action? VideoSuccessEvent, VideoCanceledEvent;

    public event Action? BannerShowEvent, BannerHideEvent, BannerIsNotShownEvent;

    public event Action<string>? InterstitialDisplayEvent, VideoDisplayEvent, VideoFailEvent, ClickOnBannerEvent;

    /// <summary>This network reports no clicks on videos.</summary>
    public event Action? VideoClickEvent { add { } remove { } }

    internal bool isBannerVisible { get; private set; }

    /// <summary>
    /// Only stores the decision. Initialize reads it when it sets up the network and the ad-quality
    /// library, so this has to be called first.
    /// </summary>
    public void SetConsent(bool hasConsent) => consent = hasConsent;

    public void Initialize(bool autoInterstitialCaching)
    {
        EngineLog.Info("START Init IronSource");
        interstitialCaching = autoInterstitialCaching;
        var appKey = ZORAKIT.GetLocalParameter("IronSource_id");
        IronSourceAdQuality.StartAdQuality(appKey);
        // The tracker restores its lifetime revenue before the listener is set, so that the first
        // impression adds to the stored total.
        Node.AddChildWith(impressionTracker).Initialize();
        network.SetListener(this);
        network.SetSegment(AudienceSegment.Build());
        isBannerVisible = bannerShowed = isBannerCaching = false;

        SdkConsentHandler.SetConsent();
        IronSourceAdQuality.SetUserConsent(consent);
        network.SetConsent(consent);
        // The flag is the inverse of the consent, so a player who was never asked counts as "do
        // not sell", consent being false by default.
        network.SetMetaData("do_not_sell", consent ? "false" : "true");
        network.SetUserId(AppsFlyerProvider.Sdk.GetAppsFlyerId());
        if (Flags.IsOnInAnyCase(ZORAKIT.GetParameter("IS_TEST_SUITE_ON")))
        {
            network.SetMetaData("is_test_suite", "enable");
        }

        network.ShouldTrackNetworkState(true);
        // Init comes after the listener, segment, consent, metadata and user id, so the network
        // starts with all of them in place.
        network.Init(appKey);
        EngineLog.Info("END Init IronSource");
    }

    public void StartCachingInterstitial()
    {
        if (!network.IsInterstitialReady())
        {
            LoadInterstitial();
        }
    }

    public bool IsInterstitialReady(string placement)
    {
        if (!CheckNetwork())
        {
            return false;
        }

        // Asking has a side effect: if nothing is ready, a load begins. Its answer comes through
        // the listener later, so a caller that polls sees true only on a later call.
        StartCachingInterstitial();
        return CanShowInterstitial(placement);
    }

    public void ShowAdWithLocation(string placement)
    {
        if (!CheckNetwork() || isAdShow)
        {
            return;
        }

        // The placement and the flag are set before the show call because the callbacks depend on
        // both: OnInterstitialOpened reports the placement, and EndInterstitial ignores an ending
        // without the flag. An ad that cannot be shown only triggers a load, with no ending event.
        if (CanShowInterstitial(placement))
        {
            (lastInterstitialPlacement, isAdShow) = (placement, true);
            network.ShowInterstitial(placement);
        }
        else
        {
            LoadInterstitial();
        }
    }

    public bool IsVideoAvailable(string placement) =>
        CheckNetwork() && network.IsRewardedVideoAvailable() && !network.IsRewardedVideoPlacementCapped(placement);

    public bool IsVideoShowed() => isVideoShowed;

    public void ShowVideo(string placement)
    {
        if (!CheckNetwork())
        {
            return;
        }

        Trace($"ShowVideoForCoin :: {placement}");
        lastRewardedPlacement = placement;
        if (!IsVideoAvailable(placement))
        {
            Trace("showRewardedVideo FAIL");
            FailVideoNextFrame();
            return;
        }

        isVideoShowed = true;
        GetVideoRequestEvent?.Invoke();
        // Without this reset, the reward of an earlier video would turn a cancelled one into a
        // success.
        wasRewarded = false;
        // Counted ahead of the show; OnVideoShowFailed takes it back, so a failed show moves the
        // counter from 7 to 8 and back to 7.
        Count(ShowedVideosKey, 1);
        network.ShowRewardedVideo(placement);
        Trace("showRewardedVideo OK");
    }

    public void ShowBanner()
    {
        WarnWithoutAdvertisingId();
        bannerShowed = true;
        // Forgets a load that was lost, so that the branch below can start another; a load still
        // within its time is left to finish.
        isBannerCaching &= !IsLost(lastBannerCacheTime);
        if (isBannerCached)
        {
            isBannerVisible = true;
            BannerShowEvent?.Invoke();
            network.DisplayBanner();
        }
        else if (!isBannerCaching)
        {
            LoadBanner();
        }
    }

    public void HideBanner()
    {
        // With no banner loaded, only the wish changes. A load under way is not stopped;
        // OnBannerLoaded reads the wish and hides the banner on arrival.
        bannerShowed = false;
        if (isBannerCached)
        {
            HideLoadedBanner();
        }
    }

    void IAdNetworkListener.OnInitializationCompleted()
    {
        Trace("CompleteIronSourceInitialization");
        ironSourceInitialized = true;
        if (interstitialCaching)
        {
            this.After(Wait.NextFrame, LoadInterstitial);
        }
    }

    void IAdNetworkListener.OnSegmentReceived(string segmentName) => Trace($"onSegmentReceivedEvent :: {segmentName}");

    void IAdNetworkListener.OnImpressionDataReady(AdImpression impression)
    {
        // An impression without a revenue ends here and reaches neither the tracker nor analytics
        // nor attribution; a revenue of zero passes.
        if (impression.Revenue is { } revenue)
        {
            ThreadUtility.ExecuteOnMainThread(() => ReportPaidImpression(impression, revenue));
        }
    }

    void IAdNetworkListener.OnInterstitialReady()
    {
        (retryInterstitialAttempt, whileCachingInterstitial) = (0, false);
        InterstitialCachedSuccessfulEvent?.Invoke();
    }

    void IAdNetworkListener.OnInterstitialLoadFailed()
    {
        // Cleared before the event, so a listener may ask for a new load at once. The delayed
        // retry then finds that load under way and does nothing.
        whileCachingInterstitial = false;
        InterstitialCachedFailEvent?.Invoke();
        retryInterstitialAttempt++;
        // The delay is 2 to the power of half the attempt count, so it doubles every two failures:
        // about 1.4 seconds after the first, 2 after the second, 4 after the fourth.
        this.After(Wait.RealSeconds(MathF.Pow(2, retryInterstitialAttempt * 0.5f)), LoadInterstitial);
    }

    void IAdNetworkListener.OnInterstitialOpened() => InterstitialDisplayEvent?.Invoke(lastInterstitialPlacement);

    void IAdNetworkListener.OnInterstitialShowSucceeded() => Trace("OnInterstitialAdShowSucceeded");

    void IAdNetworkListener.OnInterstitialShowFailed() => EndInterstitial(AdFailEvent);

    void IAdNetworkListener.OnInterstitialClicked()
    {
        Trace("OnInterstitialAdClicked");
        InterstitialClickedEvent?.Invoke();
    }

    void IAdNetworkListener.OnInterstitialClosed()
    {
        Trace("OnInterstitialAdClosed");
        EndInterstitial(EndOfAdEvent);
    }

    void IAdNetworkListener.OnVideoAvailabilityChanged(bool available)
    {
        Trace($"VideoAvailabilityChangedEvent :: {available}");
        (available ? VideoCachedSuccessfulEvent : VideoCachedFailEvent)?.Invoke();
    }

    void IAdNetworkListener.OnVideoOpened()
    {
        Trace("RewardedVideoAdOpenedEvent");
        VideoDisplayEvent?.Invoke(lastRewardedPlacement);
    }

    void IAdNetworkListener.OnVideoStarted() => Trace("VideoStartEvent");

    void IAdNetworkListener.OnVideoEnded() => Trace("VideoEndEvent");

    void IAdNetworkListener.OnVideoRewarded(string rewardName)
    {
        Trace($"RewardedVideoAdRewardedEvent :: {rewardName}");
        wasRewarded = true;
    }

    void IAdNetworkListener.OnVideoClosed()
    {
        Trace("RewardedVideoAdClosedEvent");
        isVideoShowed = false;
        // A reward arriving 0.4 seconds after the close still gives VideoSuccessEvent; settling at
        // once would report it as cancelled.
        this.After(Wait.RealSeconds(LateRewardSeconds), SettleVideo);
    }

    void IAdNetworkListener.OnVideoShowFailed()
    {
        Trace("VideoFailEvent");
        isVideoShowed = false;
        FailVideoNextFrame();
        Count(ShowedVideosKey, -1);
    }

    void IAdNetworkListener.OnBannerLoaded()
    {
        // A listener may answer this first event by hiding the banner, so the wish is read after it.
        BannerShowEvent?.Invoke();
        (isBannerVisible, isBannerCached, isBannerCaching) = (true, true, false);
        // A wanted banner raises the event a second time, now with the flags set, so listeners get
        // it twice for one load.
        if (bannerShowed)
        {
            BannerShowEvent?.Invoke();
        }
        else
        {
            HideLoadedBanner();
        }
    }

    void IAdNetworkListener.OnBannerLoadFailed()
    {
        network.DestroyBanner();
        isBannerVisible = isBannerCached = isBannerCaching = false;
        BannerIsNotShownEvent?.Invoke();
        if (bannerShowed)
        {
            // Retries for as long as the banner is wanted. The idle check matters because a
            // listener of the event above may already have started a load through ShowBanner.
            this.After(Wait.NextFrame, LoadBannerIfIdle);
        }
    }

    void IAdNetworkListener.OnBannerClicked() => ClickOnBannerEvent?.Invoke(MediationName);

    protected override void OnPause(bool paused) => network.OnApplicationPause(paused);

    private static void Trace(string message) => EngineLog.Info($"IronSourceProvider :: {message}");

    private static void Count(string key, int change) => Preferences.SetInt(key, Preferences.GetInt(key) + change);

    private static bool IsLost(float loadBeganAt) => Time.RealSeconds - loadBeganAt >= LostLoadSeconds;

    private static void WarnWithoutAdvertisingId()
    {
        // A missing service compares as null and so warns as well. The warning never changes what
        // the caller does.
        if (Services.AdvertisingId?.GetCachedConsentStatus() != ConsentStatus.Granted)
        {
            EngineLog.Warning("Advertising identifier consent not granted!");
        }
    }

    /// <returns>Whether the network is up.</returns>
    private bool CheckNetwork()
    {
        WarnWithoutAdvertisingId();
        return ironSourceInitialized;
    }

    private bool CanShowInterstitial(string placement) =>
        !network.IsInterstitialPlacementCapped(placement) && network.IsInterstitialReady();

    private void LoadInterstitial()
    {
        // The flag keeps a second request from overlapping the first, so retries, polling and the
        // reload after an ad may all call this freely.
        if (!CheckNetwork() || (whileCachingInterstitial && !IsLost(lastInterstitialCacheTime)))
        {
            return;
        }

        Trace("LoadInterstitial");
        GetInterstitialRequestEvent?.Invoke();
        (whileCachingInterstitial, lastInterstitialCacheTime) = (true, Time.RealSeconds);
        network.LoadInterstitial();
    }

    private void EndInterstitial(Action? outcome)
    {
        if (!isAdShow)
        {
            return;
        }

        // Cleared before the event, since ShowAdWithLocation refuses while it is set and a
        // listener may want to show the next ad.
        isAdShow = false;
        outcome?.Invoke();
        LoadInterstitial();
    }

    /// <summary>
    /// Waits a frame so that listeners do not run inside ShowVideo or the network's callback. The
    /// placement is read when the event is raised.
    /// </summary>
    private void FailVideoNextFrame() => this.After(Wait.NextFrame, () => VideoFailEvent?.Invoke(lastRewardedPlacement));

    private void SettleVideo()
    {
        if (!wasRewarded)
        {
            Count(CanceledVideosKey, 1);
        }

        (wasRewarded ? VideoSuccessEvent : VideoCanceledEvent)?.Invoke();
    }

    private void LoadBanner()
    {
        if (!CheckNetwork())
        {
            // Polls each second until the network is up, without marking a load as begun. Several
            // ShowBanner calls may leave several timers, but the first to find the network up
            // starts the load and the others then see it under way.
            this.After(Wait.RealSeconds(1), LoadBannerIfIdle);
            return;
        }

        (isBannerCaching, isBannerCached, lastBannerCacheTime) = (true, false, Time.RealSeconds);
        network.LoadBanner();
    }

    private void LoadBannerIfIdle()
    {
        if (!isBannerCached && !isBannerCaching)
        {
            LoadBanner();
        }
    }

    private void HideLoadedBanner()
    {
        // The banner stays cached, so the next ShowBanner displays it without loading.
        isBannerVisible = false;
        network.HideBanner();
        this.After(Wait.NextFrame, () =>
        {
            EngineLog.Info("IronSourceProvider OnBannerHide");
            BannerHideEvent?.Invoke();
        });
    }

    private void ReportPaidImpression(AdImpression impression, double revenue)
    {
        // The switch holds back only the tracker, and with it the upload and milestones; the
        // analytics and attribution reports below go out regardless.
        if (!Flags.IsOn(ZORAKIT.GetParameter("ZORAKIT_DISABLE_SENDING_IMPRESSION_DATA_IS")))
        {
            impressionTracker.TrackImpression(impression.ToDictionary(), MediationName, revenue);
        }

        Services.Analytics?.LogEvent("ad_impression", new Dictionary<string, object?>
        {
            ["ad_platform"] = "ironSource",
            ["ad_source"] = impression.AdNetwork,
            ["ad_format"] = impression.AdUnit,
            ["ad_unit_name"] = impression.Placement,
            ["currency"] = AdImpressionTracker.Currency,
            ["value"] = revenue,
        });
        // Here the ad unit name is the instance name, whereas the analytics event above carries
        // the placement under the same key.
        AppsFlyerProvider.Sdk.LogAdRevenue(
            impression.AdNetwork, MediationName, revenue, AdImpressionTracker.Currency,
            new Dictionary<string, string> { ["ad_format"] = impression.AdUnit, ["ad_unit_name"] = impression.InstanceName });
    }
}
