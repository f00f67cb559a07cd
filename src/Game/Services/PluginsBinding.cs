using Crumple.Engine.Audio;
using Crumple.Sdk;
using Vessant.Firebase;

namespace Crumple.Game.Services;

/// <summary>
/// Stands between the game and its services: starts the SDK once, declares readiness when remote configuration has
/// answered, and is the way to every ad. Each level has a new one, so what must outlast a level is static.
/// </summary>
public sealed class PluginsBinding : Component
{
    private const string manualInterstitialCachingKey = "manual_interstitial_caching";

    private static PluginsBinding? instance;
    private static bool isInitedInterstitial;

    /// <summary>Level ends at the start of a run that pass without an interstitial.</summary>
    public int END_AD_FREE_GAMES = 1;

    /// <summary>Level ends between two interstitials.</summary>
    public int END_AD_INTERVAL = 1;

    /// <summary>Real seconds between two interstitials.</summary>
    public float END_AD_TIME_INTERVAL = 65;

    /// <summary>Real seconds before the first interstitial.</summary>
    public float END_AD_START_TIME_INTERVAL;

    /// <summary>Both intervals must have passed, rather than either.</summary>
    public bool interstitialIntervalDependencyAND = true;

    public Node? blockInputForInterstitial;

    private readonly RewardedVideos videos;
    private readonly Interstitials interstitials;
    private IFirebaseRemoteConfigService? awaitedRemoteConfig;

    public PluginsBinding() => (videos, interstitials) = (new(this), new(this));

    public delegate void InitializationDelegate();

    /// <summary>Raised after every fetch, failed ones too, and again in each later level. Test <see cref="IsReady"/>.</summary>
    public static event InitializationDelegate? InitializationEvent;

    public static event InitializationDelegate? InterstitialShowEvent;

    public static event InitializationDelegate? InterstitialCloseEvent;

    public static event InitializationDelegate? InterstitialFailEvent;

    public static PluginsBinding Instance
    {
        get
        {
            if (Optional is null)
            {
                EngineLog.Error("[PluginsBinding] not found!");
            }

            return Optional!;
        }
    }

    /// <summary>Remote configuration has delivered its values.</summary>
    public static bool IsReady { get; private set; }

    /// <summary>The SDK has been started.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>A level has ended or restarted, and an interstitial is wanted at the next chance.</summary>
    public static bool showInterstitialAd { get; set; }

    public static bool wasWatchedVideoOnResultPage { get; set; }

    public static bool IsDisplayedInterstitial => Optional is { interstitials.wasShowedInterstitial: true };

    /// <summary>Banners and interstitials are off for good. Rewarded videos never are.</summary>
    public static bool AreAdsRemoved => Preferences.GetInt("ZORAKIT_NO_ADS") == 1;

    /// <summary>Whether an ad that the player did not ask for may show.</summary>
    internal static bool MayShowAds => IsInitialized && !AreAdsRemoved && !IsInReview() && !DebugController.IsMarketingBuild;

    private static PluginsBinding? Optional => instance.Exists() ? instance : instance = Scenes.Find<PluginsBinding>();

    /// <summary>Runs a handler now if the binding is ready, or else subscribes it to <see cref="InitializationEvent"/>.</summary>
    public static void WhenReady(InitializationDelegate handler)
    {
        if (IsReady)
        {
            handler();
        }
        else
        {
            InitializationEvent += handler;
        }
    }

    /// <inheritdoc cref="ReviewMode.isInReview"/>
    public static bool IsInReview() => ReviewMode.isInReview;

    public static string GetAppID() => ZORAKIT.GetAppId();

    /// <summary>Asks for consent again.</summary>
    public static void ShowRODO() => _ = ZORAKIT.ShowConsent();

    public static void RegisterPush() => Core.GetService<IFirebaseMessagingService>()?.ManualRegisterNotification();

    public static void DisplayAppReviewPage()
    {
        var appId = Uri.EscapeDataString(GetAppID());
        if (appId.Length == 0)
        {
            return;
        }

        if (RemoteValue.GetParameter("PM_REVIEW_URL") is { Length: > 0 } template)
        {
            WebAddress.Open(template.Replace("%@", appId, StringComparison.Ordinal));
        }
        else
        {
            // The host knows which web store such links lead to.
            Application.Open(new($"market://details?id={appId}"));
        }
    }

    public void StartZORAKIT()
    {
        Core.InitializationSucceeded -= StartZORAKIT;
        IsInitialized = true;
        ZORAKIT.StartZORAKIT();
        AwaitRemoteConfig();
    }

    public bool IsVideoAvailable(BonusType bonus) =>
        bonus != BonusType.none && IsAnyVideoAdAvailable(RewardedVideos.PlacementOf(bonus));

    /// <summary>False until ads are up, since <see cref="ShowVideo"/> would ignore the click.</summary>
    public bool IsAnyVideoAdAvailable(string variant) =>
        Device.IsInternetReachable && IsInitialized && ZORAKIT.InitializationComplete && ZORAKIT.IsRewardedReady(variant, false);

    /// <summary>Stops the game for a rewarded video, and pays the bonus if it is watched to the end.</summary>
    public void ShowVideo(BonusType bonus) => videos.Show(bonus);

    /// <summary>Counts a level end, and shows an interstitial if the pacing allows one.</summary>
    /// <param name="force">Even if <see cref="showInterstitialAd"/> has not asked for one.</param>
    public bool TryShowInterstitialAd(bool force) => interstitials.TryShow(force);

    public bool CanShowInterstitial() => interstitials.IsDue;

    /// <summary>Shows an interstitial whatever the pacing.</summary>
    public bool ShowInterstitialAd() => interstitials.Show();

    public bool IsInterstitialReady() => ZORAKIT.InitializationComplete && ZORAKIT.IsInterstitialReady(Interstitials.Placement);

    public void ResetInterstitial(bool counter, bool time) => interstitials.Restart(counter, time);

    public void ForceInterstitialOnNextShow(bool resetAlsoTime) => interstitials.MakeDue(resetAlsoTime);

    public void ManualInitInterstitials()
    {
        if (isInitedInterstitial || !IsInitialized)
        {
            return;
        }

        isInitedInterstitial = true;
        if (ZORAKIT.GetLocalParameter(manualInterstitialCachingKey).Equals("true", StringComparison.OrdinalIgnoreCase))
        {
            ZORAKIT.StartCachingInterstitial();
        }
    }

    public bool ShowBanner()
    {
        var isAllowed = ZORAKIT.InitializationComplete && MayShowAds && DebugController.GetDebugValue(DebugValueType.HUD_ENABLED);
        if (isAllowed)
        {
            ZORAKIT.ShowBanner();
        }

        return isAllowed;
    }

    public void HideBanner()
    {
        if (ZORAKIT.InitializationComplete && IsInitialized)
        {
            ZORAKIT.HideBanner();
        }
    }

    internal static void RaiseInterstitialShown() => InterstitialShowEvent?.Invoke();

    internal static void RaiseInterstitialClosed() => InterstitialCloseEvent?.Invoke();

    internal static void RaiseInterstitialFailed() => InterstitialFailEvent?.Invoke();

    protected override void OnCreate() => blockInputForInterstitial?.SetActive(false);

    protected override void OnStart()
    {
        videos.Subscribe();
        interstitials.Subscribe();
        GameManager.Optional?.OnGameplayStart += GameplayStarted;
        if (IsInitialized)
        {
            StartRoutine(RenewReadiness());
        }
        else if (Core.IsInitialized)
        {
            StartZORAKIT();
        }
        else
        {
            Core.InitializationSucceeded += StartZORAKIT;
        }
    }

    protected override void OnDestroy()
    {
        Core.InitializationSucceeded -= StartZORAKIT;
        StopAwaitingRemoteConfig();
        videos.Unsubscribe();
        interstitials.Unsubscribe();
        GameManager.Optional?.OnGameplayStart -= GameplayStarted;
    }

    private static void GameplayStarted()
    {
        AudioListener.Volume = 1;
        wasWatchedVideoOnResultPage = false;
    }

    /// <summary>Tells a new level's components once they have all subscribed, or tries a failed fetch again.</summary>
    private IEnumerator<Wait> RenewReadiness()
    {
        yield return Wait.EndOfFrame;
        if (IsReady)
        {
            DeclareReadiness(true);
        }
        else
        {
            AwaitRemoteConfig();
        }
    }

    private void AwaitRemoteConfig()
    {
        if (RemoteValue.RemoteConfigService is not { } service)
        {
            StartRoutine(FailAtEndOfFrame());
        }
        else if (service.IsRemoteConfigLoaded)
        {
            DeclareReadiness(true);
        }
        else
        {
            awaitedRemoteConfig = service;
            service.RemoteConfigLoadingSucceeded += RemoteConfigLoaded;
            service.RemoteConfigLoadingFailed += RemoteConfigFailed;
            service.FetchRemoteConfig();
        }
    }

    /// <summary>Like any failed fetch, it has to reach the components that start after this one.</summary>
    private IEnumerator<Wait> FailAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        RemoteConfigFailed();
    }

    private void StopAwaitingRemoteConfig()
    {
        awaitedRemoteConfig?.RemoteConfigLoadingSucceeded -= RemoteConfigLoaded;
        awaitedRemoteConfig?.RemoteConfigLoadingFailed -= RemoteConfigFailed;
        awaitedRemoteConfig = null;
    }

    private void RemoteConfigLoaded(IDictionary<string, string> values) => DeclareReadiness(true);

    private void RemoteConfigFailed() => DeclareReadiness(false);

    private void DeclareReadiness(bool state)
    {
        StopAwaitingRemoteConfig();
        IsReady = state;
        interstitials.ReadPacing();
        ReviewMode.DecideOnce();
        InitializationEvent?.Invoke();
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        IsReady = IsInitialized = isInitedInterstitial = showInterstitialAd = wasWatchedVideoOnResultPage = false;
        InitializationEvent = InterstitialShowEvent = InterstitialCloseEvent = InterstitialFailEvent = null;
    }
}
