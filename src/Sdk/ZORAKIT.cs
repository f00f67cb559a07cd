/*
 * Static calls reach the single facade through Instance, which creates it on demand, and pass from
 * there to the mechanism that does the work. OnCreate reads the configuration, adds the mechanisms
 * to the node and wires their events to the static ones, and only then adds the StartChain.
 * Attribution, banners and ads come in later, through InitAppsFlyer, InitBannerMechanism and
 * InitAds, so their fields may still be null when a game calls. The static state outlives the
 * node, and ResetStatics puts it back.
 */
using Vessant.CrossPromo;
using Vessant.Privacy;

namespace Crumple.Sdk;

/// <summary>
/// The game's one way into advertising, attribution and ad analytics. Any operation starts it if need be; once its node has been
/// destroyed they all do nothing. <see cref="StartChain"/> decides when attribution and ads begin.
/// </summary>
public sealed class ZORAKIT : Component
{
    private const string FirstSessionKey = "ZORAKIT_FIRST_SESSION";
    private const string NoAdsKey = "ZORAKIT_NO_ADS";

    internal static readonly Type mediationProvider = typeof(IronSourceProvider);

    private static ZORAKIT? instance;
    /// <summary>
    /// Set by OnDestroy, so that a late call, such as one during shutdown, gets null from Instance
    /// and does not build a second facade.
    /// </summary>
    private static bool wasDestroyed;
    private static bool initializationComplete;

    private readonly InterstitialMechanism interstitialMechanism = new();
    private readonly RewardedMechanism rewardedMechanism = new();
    private readonly WhitelistMechanism whitelistMechanism = new();
    private readonly DeviceRegionMechanism deviceRegionMechanism = new();
    private readonly AnalyticsTracker analyticsTracker = new();
    /// <summary>
    /// Null until OnCreate has read it; until then each local parameter answers with "".
    /// </summary>
    private Dictionary<string, string>? configuration;
    private IAdsProvider? adsProvider;
    private AppsFlyerProvider? appsFlyer;
    private IAd? currentlyDisplayedMoreGames;
    private Node? fpsCounterGO;
    /// <summary>
    /// Kept here because a game may set the id before attribution exists; InitAppsFlyer hands it
    /// over then.
    /// </summary>
    private string? customUserId;
    private bool isFirstSession;
    private bool noAds;
    /// <summary>
    /// The last state that OnPause was given, needed to tell a return from the background from a
    /// first call.
    /// </summary>
    private bool isPaused;
    private bool reviewPopupShowed;

    private ZORAKIT()
    {
    }

    public static event Action? VideoDisplayEvent, VideoClickEvent, VideoSuccessEvent, VideoFailEvent, VideoCancelEvent;

    public static event Action? InterstitialDisplayEvent, InterstitialClickEvent, InterstitialCloseEvent, InterstitialFailEvent;

    public static event Action? BannerDisplayEvent, InitializationStartEvent, BackFromBackgroundEvent, FbInitComplete;

    public static event Action<Dictionary<string, object?>>? ReceivedConversionData;

    /// <summary>Never raised: there is no game centre to log in to.</summary>
    public static event Action? LoginInGCSuccessfullEvent { add { } remove { } }

    /// <inheritdoc cref="LoginInGCSuccessfullEvent"/>
    public static event Action? LoginInGCFailEvent { add { } remove { } }

    /// <inheritdoc cref="LoginInGCSuccessfullEvent"/>
    public static event Action? LoggedOutGC { add { } remove { } }

    public static ZORAKIT? Instance
    {
        get
        {
            StartZORAKIT();
            return instance;
        }
    }

    /// <summary>Ads are running.</summary>
    public static bool InitializationComplete => initializationComplete;

    /// <summary>
    /// Reads the field and not Instance, so that asking does not start the SDK. False while there
    /// is no facade or no attribution yet.
    /// </summary>
    public static bool HasConversionData => instance is { appsFlyer.HasConversionData: true };

    public static Dictionary<string, object?>? ConversionData => HasConversionData ? instance?.appsFlyer?.ConversionData : null;

    /// <summary>The facade, unless banners and interstitials are switched off. Rewarded videos never are.</summary>
    private static ZORAKIT? WithAds => Instance is { noAds: false } facade ? facade : null;

    public static void StartZORAKIT()
    {
        if (wasDestroyed || instance is not null || !Application.IsRunning)
        {
            return;
        }

        // Assigned before the node is built, so that code which asks for Instance while the
        // component is being added finds this one and does not create another.
        instance = new();
        new Node(nameof(ZORAKIT)) { instance }.KeepAcrossScenes();
    }

    public static bool IsInterstitialReady(string placement)
    {
        CheckIfConsentDefined();
        return Instance?.interstitialMechanism.IsInterstitialReady(placement) ?? false;
    }

    /// <summary>
    /// With ads switched off this returns before the mechanism is reached, so none of the
    /// interstitial events follows.
    /// </summary>
    public static void ShowInterstitial(string placement)
    {
        CheckIfConsentDefined();
        if (WithAds?.interstitialMechanism is not { } mechanism)
        {
            return;
        }

        // The banner is told only of an ad that is ready to cover it. The mechanism is asked
        // either way, so that a show with nothing ready still has its outcome there.
        if (mechanism.IsInterstitialReady(placement))
        {
            BannerMechanism.Instance?.FullscreenAdShowed();
        }

        mechanism.ShowInterstitial(placement);
    }

    /// <summary>
    /// Has no effect until InitAds has created the provider, or while ads are switched off.
    /// </summary>
    public static void StartCachingInterstitial() => WithAds?.adsProvider?.StartCachingInterstitial();

    /// <inheritdoc cref="RewardedMechanism.IsRewardedReady"/>
    public static bool IsRewardedReady(string placement, bool withCP)
    {
        CheckIfConsentDefined();
        return Instance?.rewardedMechanism.IsRewardedReady(placement, withCP) ?? false;
    }

    /// <summary>Ends in exactly one of the success, cancel and fail events, never within the call.</summary>
    public static void ShowRewarded(string placement)
    {
        // IsRewardedReady also makes the consent check, which is why it is not repeated here. The
        // facade comes from Instance and not from WithAds, as rewarded videos stay available after
        // DisableAds.
        if (IsRewardedReady(placement, withCP: true))
        {
            BannerMechanism.Instance?.FullscreenAdShowed();
        }

        Instance?.rewardedMechanism.ShowRewarded(placement);
    }

    public static bool IsRewardedShowed() => Instance?.rewardedMechanism.IsRewardedShowed() ?? false;

    /// <summary>
    /// Records the same failure as a failed show does, but without raising VideoFailEvent.
    /// </summary>
    public static void TrackNoRewardedVideo(string placement) =>
        Instance?.analyticsTracker.TrackAdFail(AdType.rewarded, placement);

    public static void ShowBanner()
    {
        CheckIfConsentDefined();
        if (WithAds is not null)
        {
            BannerMechanism.Instance?.ShowBanner();
        }
    }

    public static void HideBanner()
    {
        if (WithAds is not null)
        {
            BannerMechanism.Instance?.HideBanner(userAction: true);
        }
    }

    public static void ShowMoreGames()
    {
        if (Instance is not { } facade || Services.GetCrossPromoAd(AdUnit.MoreGames) is not { } page)
        {
            return;
        }

        facade.currentlyDisplayedMoreGames = page;
        // Both handlers are attached before Show, so that a Shown raised within that call still
        // reaches the banner.
        page.Shown += () => BannerMechanism.Instance?.MoreGamesShowed();
        page.Hidden += () => BannerMechanism.Instance?.AfterMoreGames();
        facade.currentlyDisplayedMoreGames.Show();
    }

    /// <summary>Switches banners and interstitials off, for this run or for good.</summary>
    public static void DisableAds(bool pernament)
    {
        if (Instance is not { } facade)
        {
            return;
        }

        // Has to come before noAds is set: HideBanner goes through WithAds, which is null from
        // then on, and the banner would stay on the screen.
        HideBanner();
        facade.noAds = true;
        if (pernament)
        {
            // OnCreate reads this back on the next run. Without it the switch lasts only as long
            // as this facade.
            Preferences.SetInt(NoAdsKey, 1);
        }
    }

    /// <summary>The remote value, or if that is empty the local one.</summary>
    public static string GetParameter(string key) =>
        GetRemoteParameter(key) is { Length: > 0 } remote ? remote : GetLocalParameter(key);

    /// <summary>
    /// A missing key and an empty value both give ""; HasLocalParameter tells them apart.
    /// </summary>
    public static string GetLocalParameter(string key) => Instance?.configuration?.GetValueOrDefault(key) ?? "";

    /// <summary>Whether the property list has the key, even with an empty value.</summary>
    internal static bool HasLocalParameter(string key) => Instance?.configuration?.ContainsKey(key) ?? false;

    /// <summary>
    /// Gives "" until the remote values are loaded and for a key they lack, which makes
    /// GetParameter fall back to the local value.
    /// </summary>
    public static string GetRemoteParameter(string key) =>
        Services.RemoteConfig is { IsRemoteConfigLoaded: true } remote && remote.RemoteConfig.TryGetValue(key, out var value)
            ? value
            : "";

    public static string GetAppId() => GetLocalParameter("appId");

    /// <summary>Asks for every consent again, and completes when the view has closed.</summary>
    public static Task ShowConsent() =>
        (Instance is null ? null : Services.Consent?.AskForConsentAsync(ConsentType.All)) ?? Task.CompletedTask;

    public static void SetCustomUserId(string customUserId)
    {
        // Stored as well as passed on: if attribution has not begun, the next line does nothing
        // and InitAppsFlyer uses the stored id.
        Instance?.customUserId = customUserId;
        Instance?.appsFlyer?.SetCustomUserId(customUserId);
    }

    /// <summary>A store's reviewer has to see the advertising identifier's prompt, once.</summary>
    public static void SetReviewMode(bool reviewMode)
    {
        // Only the value "FALSE", in any letter case, holds the prompt back; a missing parameter
        // gives "" and lets it through. A call that is held back leaves the flag unset, so a later
        // one can still succeed.
        if (!reviewMode || Instance is not { reviewPopupShowed: false } facade
            || GetParameter("ZORAKIT_SHOW_IDFA_POPUP").Equals("FALSE", StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        // Set before the task starts, so that a second call cannot open another prompt. It stays
        // set even if the task finds nothing to ask.
        facade.reviewPopupShowed = true;
        _ = ShowIdfaPopupInReview();
    }

    public static string GetDeviceRegion() => Instance?.deviceRegionMechanism.GetDeviceLocalization() ?? "";

    /// <summary>The position is that of its top left corner, in fractions of the screen from the top left.</summary>
    public static void ShowFPSCounter(float x, float y)
    {
        // One counter at a time: a call while it exists changes nothing, not even its position.
        if (Instance is not { } facade || facade.fpsCounterGO.Exists())
        {
            return;
        }

        var counter = new FPSCounter();
        counter.SetPosition(x, y);
        facade.fpsCounterGO = new("fpsCounter") { counter };
        facade.fpsCounterGO.KeepAcrossScenes();
    }

    public static void HideFPSCounter()
    {
        // Uses the field and not Instance, so that hiding a counter does not start the SDK.
        instance?.fpsCounterGO?.Destroy();
        instance?.fpsCounterGO = null;
    }

    public static void ShowWifiSettings()
    {
        // The facade itself is not needed here; the check keeps the rule that nothing happens once
        // the node has been destroyed.
        if (Instance is not null)
        {
            Platform.Find<IDeviceSystem>()?.StartActivity("android.settings.WIFI_SETTINGS");
        }
    }

    /// <summary>Creates the tester menu, whatever "TESTER_GUI_ON" says.</summary>
    public void InitTesterGUIEditor() => Node.AddChildWith(new TesterGUI());

    internal static void RaiseFbInitComplete() => FbInitComplete?.Invoke();

    internal AppsFlyerProvider InitAppsFlyer(bool hasConsent)
    {
        appsFlyer = Node.AddChildWith(new AppsFlyerProvider());
        // The listener and the consent are in place before Initialize, so that conversion data
        // which arrives at once is passed on and the provider knows the consent when it starts.
        appsFlyer.ReceivedConversionData += OnReceivedConversionData;
        appsFlyer.SetConsent(hasConsent);
        appsFlyer.Initialize(GetLocalParameter("AppsFlyer_appId"), GetLocalParameter("AppsFlyer_devKey"));
        if (customUserId is not null)
        {
            appsFlyer.SetCustomUserId(customUserId);
        }

        return appsFlyer;
    }

    /// <summary>
    /// Raises the public event without tracking a display; tracking belongs to the provider's own
    /// event, in SetAdEvents.
    /// </summary>
    internal void InitBannerMechanism() =>
        Node.AddChildWith(new BannerMechanism()).BannerShown += () => BannerDisplayEvent?.Invoke();

    internal void InitAds()
    {
        // InitAds may itself be a handler of this event, to make ads wait for conversion data. It
        // detaches here so that later data does not call it again; if it was never attached, this
        // does nothing.
        appsFlyer?.ReceivedConversionData -= InitAds;
        if (Services.Consent is null || initializationComplete)
        {
            return;
        }

        // Raised before the event and before the provider exists, so that a second call from
        // within a handler returns above. Handlers of InitializationStartEvent therefore already
        // read InitializationComplete as true.
        initializationComplete = true;
        EngineLog.Guard(InitializationStartEvent);
        adsProvider = CreateProviderObject();

        // The network takes its consent once: a later change counts from the next run on.
        adsProvider.SetConsent(SdkConsentHandler.HasConsent(ConsentTemplates.Mediation));
        SetAdEvents(adsProvider);
        BannerMechanism.Instance?.AdsProvider = adsProvider;
        interstitialMechanism.AdsProvider = adsProvider;
        rewardedMechanism.AdsProvider = adsProvider;
        // Comes last, since the provider needs its consent, its listeners and its place in the
        // mechanisms before it begins. The parameter is inverted: manual caching on means
        // automatic caching off.
        adsProvider.Initialize(autoInterstitialCaching: !Flags.IsOn(GetLocalParameter("manual_interstitial_caching")));
    }

    protected override void OnCreate()
    {
        // Goes first, because the steps that follow, the StartChain above all, may ask for local
        // parameters.
        LoadConfiguration();
        Node.AddChildWith(interstitialMechanism).Initialize();
        Node.AddChildWith(rewardedMechanism).Initialize();
        SetMechanismEvents();

        // A missing key reads as 1, so the first run gives true and stores 0; the second run reads
        // 0 and gives false.
        isFirstSession = Preferences.GetInt(FirstSessionKey, 1) == 1;
        if (isFirstSession)
        {
            Preferences.SetInt(FirstSessionKey, 0);
        }

        noAds = Preferences.GetInt(NoAdsKey) == 1;

        WhitelistMechanism.instance = Node.AddChildWith(whitelistMechanism);
        Node.AddChildWith(deviceRegionMechanism);
        Node.AddChildWith(analyticsTracker);
        // Added last, so that the chain finds the configuration, the mechanisms and noAds all in
        // place.
        Node.Add(new StartChain(this, analyticsTracker, isFirstSession));
    }

    protected override void OnPause(bool paused)
    {
        // Only a change from paused to running counts: the calls false, true, false raise the
        // event once, at the third.
        var isBack = isPaused && !paused;
        isPaused = paused;
        if (isBack)
        {
            BackFromBackgroundEvent?.Invoke();
        }
    }

    /// <summary>
    /// Handlers on the static events stay attached, and wasDestroyed keeps Instance null until
    /// ResetStatics.
    /// </summary>
    protected override void OnDestroy() => (instance, wasDestroyed) = (null, true);

    /// <summary>
    /// Only warns, and the caller goes on. A service that is absent gives null, which is not
    /// Unknown, so it causes no warning.
    /// </summary>
    private static void CheckIfConsentDefined()
    {
        if (Services.Consent?.GetConsentStatus(ConsentTemplates.Mediation) == ConsentStatus.Unknown
            || Services.AdvertisingId?.GetCachedConsentStatus() == ConsentStatus.Unknown)
        {
            EngineLog.Warning("Consent is undefined! Configure the Consent Config Node.");
        }
    }

    private static async Task ShowIdfaPopupInReview()
    {
        // A null status means that there is no advertising identifier service; then, as after a
        // refusal, nothing is asked.
        if (Services.AdvertisingId?.GetCachedConsentStatus() is null or ConsentStatus.Denied
            || Services.Consent is not { } consent)
        {
            return;
        }

        // SetReviewMode discards this task, so an exception that was not caught here would go
        // unnoticed.
        try
        {
            await consent.AskForConsentAsync(ConsentType.AdvertisingIdentifier);
        }
        catch (Exception error)
        {
            EngineLog.Error($"Error while showing popup\n{error}");
        }
    }

    private void LoadConfiguration() => configuration = LocalConfiguration.Read();

    /// <summary>
    /// The compiler does not check these casts: the type in mediationProvider must be a Component,
    /// implement IAdsProvider and have a public constructor without parameters, or this throws when
    /// ads start.
    /// </summary>
    private IAdsProvider CreateProviderObject() =>
        (IAdsProvider)Node.AddChildWith((Component)Activator.CreateInstance(mediationProvider)!);

    private void OnReceivedConversionData()
    {
        if (appsFlyer?.ConversionData is { } data)
        {
            ReceivedConversionData?.Invoke(data);
        }
    }

    /// <summary>
    /// The provider's banner event carries no placement, so the display is tracked with an empty
    /// one.
    /// </summary>
    private void SetAdEvents(IAdsProvider provider) => provider.BannerShowEvent += () =>
    {
        analyticsTracker.TrackDisplay(AdType.banner, "");
        BannerDisplayEvent?.Invoke();
    };

    // Wired before there is a provider, so that a show which is asked for that early has its outcome too.
    private void SetMechanismEvents()
    {
        interstitialMechanism.InterstitialCloseEvent += () => InterstitialCloseEvent?.Invoke();
        interstitialMechanism.InterstitialClickEvent += () => InterstitialClickEvent?.Invoke();
        interstitialMechanism.InterstitialFailEvent += () => InterstitialFailEvent?.Invoke();
        // Tracked before the public event is raised, so that an exception from a game's handler
        // does not lose the record.
        interstitialMechanism.InterstitialDisplayEvent += placement =>
        {
            analyticsTracker.TrackDisplay(AdType.interstitial, placement);
            InterstitialDisplayEvent?.Invoke();
        };

        // A loaded video has no public event; it is only tracked, as a fill.
        rewardedMechanism.VideoCachedSuccessfulEvent += () => analyticsTracker.TrackFill(AdType.rewarded);
        rewardedMechanism.VideoClickEvent += () => VideoClickEvent?.Invoke();
        rewardedMechanism.VideoSuccessEvent += () => VideoSuccessEvent?.Invoke();
        rewardedMechanism.VideoCanceledEvent += () =>
        {
            VideoCancelEvent?.Invoke();
            analyticsTracker.TrackFill(AdType.rewarded);
        };
        rewardedMechanism.VideoFailEvent += placement =>
        {
            analyticsTracker.TrackAdFail(AdType.rewarded, placement);
            VideoFailEvent?.Invoke();
        };
        rewardedMechanism.VideoDisplayEvent += placement =>
        {
            analyticsTracker.TrackDisplay(AdType.rewarded, placement);
            VideoDisplayEvent?.Invoke();
        };
    }

    /// <summary>
    /// Clears wasDestroyed too, without which Instance could not create a facade again.
    /// </summary>
    [ProcessReset]
    private static void ResetStatics()
    {
        (instance, wasDestroyed, initializationComplete) = (null, false, false);
        // Static events hold on to their handlers, and through them to the objects of an earlier
        // run, until they are set to null.
        VideoDisplayEvent = VideoClickEvent = VideoSuccessEvent = VideoFailEvent = VideoCancelEvent = null;
        InterstitialDisplayEvent = InterstitialClickEvent = InterstitialCloseEvent = InterstitialFailEvent = null;
        BannerDisplayEvent = InitializationStartEvent = BackFromBackgroundEvent = FbInitComplete = null;
        ReceivedConversionData = null;
    }
}
