/*
 * Orders the start of the SDK's services around events that may come in any order. Once the core
 * is ready, OnCoreInitialization subscribes to consent changes, requests the remote values and
 * calls CheckAndInitProviders, which runs again on each consent change. That method creates the
 * attribution provider once the consent status is known. StartAdsIfDue is called whenever one of
 * its conditions may have changed, and the first call that finds them all met starts the routine
 * that ends in InitAds. The flags and the appsFlyer field keep these repeated calls from starting
 * anything twice.
 */
using System.Globalization;
using Vessant.Firebase;
using Vessant.Privacy;

namespace Crumple.Sdk;

/// <summary>
/// Takes the SDK from a ready framework to running ads. Nothing starts before the attribution consent has been decided, either
/// way; after that, ads may still wait for the remote values and for a deep link.
/// </summary>
internal sealed class StartChain(ZORAKIT facade, AnalyticsTracker analyticsTracker, bool isFirstSession) : Component
{
    private const float DefaultDeepLinkSeconds = 6;

    private AppsFlyerProvider? appsFlyer;
    /// <summary>
    /// Set by a failed load as well as a successful one, so that a failure does not hold the ads
    /// back for good.
    /// </summary>
    private bool hasFirstLoadEnded;
    /// <summary>
    /// Set when the waiting routine begins, not when the ads are up; otherwise a consent change
    /// during the wait would start a second routine.
    /// </summary>
    private bool adsInitialized;

    private static bool WaitsForDeepLink => Flags.IsOn(ZORAKIT.GetLocalParameter("wait_for_deeplink"));

    /// <summary>
    /// Without a remote config service the pattern does not match, so there is nothing to wait for.
    /// </summary>
    private bool WaitsForRemoteConfig => !hasFirstLoadEnded && Services.RemoteConfig is { IsRemoteConfigLoaded: false }
        && Flags.IsOn(ZORAKIT.GetLocalParameter("initialize_after_remote_config"));

    protected override void OnCreate()
    {
        // If the core was ready before this component existed, its event has already gone by, so
        // the handler is called directly.
        if (Core.IsInitialized)
        {
            OnCoreInitialization();
        }

        Core.InitializationSucceeded += OnCoreInitialization;
        Core.WillDeinitialize += OnCoreDeinitialization;
    }

    protected override void OnDestroy()
    {
        Core.InitializationSucceeded -= OnCoreInitialization;
        Core.WillDeinitialize -= OnCoreDeinitialization;
        OnCoreDeinitialization();
    }

    private static void FetchRemoteConfig()
    {
        // Also reached by a direct call from RequestRemoteConfig, when no handler was attached;
        // removing an absent one does nothing.
        Services.RemoteConfig?.FirebaseRemoteConfigInitializedSuccessful -= FetchRemoteConfig;
        EngineLog.Info("ZORAKIT :: OnFirebaseRemoteConfigInitializedSuccessfulEvent");
        EngineLog.Info("ZORAKIT :: FetchRemoteConfig");
        Services.RemoteConfig?.FetchRemoteConfig();
    }

    private static void SetCrashKeys(IFirebaseCrashlyticsService crashReports)
    {
        crashReports.SetCustomKey("ZORAKIT Version", ZORAKITVersion.Version);
        foreach (var (module, version) in ZKCoreModules.Modules)
        {
            crashReports.SetCustomKey(module, version);
        }
    }

    private static void OnSocialSdkInitialized()
    {
        Services.Social?.SdkInitialized -= OnSocialSdkInitialized;
        ZORAKIT.RaiseFbInitComplete();
    }

    private void OnCoreInitialization()
    {
        EngineLog.Info("ZORAKIT :: OnCoreInitialization");
        // Subscribed before the status is read in CheckAndInitProviders, so that a change between
        // the two is not missed.
        Services.Consent?.ConsentChanged += OnConsentChanged;
        if (Services.RemoteConfig is { } remote)
        {
            RequestRemoteConfig(remote);
        }

        if (Core.GetService<IFirebaseCrashlyticsService>() is { } crashReports)
        {
            SetCrashKeys(crashReports);
        }

        CheckAndInitProviders();

        if (Services.Social is { IsSdkInitialized: true })
        {
            ZORAKIT.RaiseFbInitComplete();
        }
        else
        {
            Services.Social?.SdkInitialized += OnSocialSdkInitialized;
        }
    }

    private void OnCoreDeinitialization()
    {
        Services.Consent?.ConsentChanged -= OnConsentChanged;
        StopAwaitingLoad();
    }

    private void RequestRemoteConfig(IFirebaseRemoteConfigService remote)
    {
        // Both handlers are attached before the fetch, so that even an immediate result reaches
        // them.
        remote.RemoteConfigLoadingSucceeded += OnFirstLoadSucceeded;
        remote.RemoteConfigLoadingFailed += OnFirstLoadEnded;
        if (remote.IsRemoteConfigInitialized)
        {
            EngineLog.Info("ZORAKIT :: OnCoreInitialization :: IsRemoteConfigInitialized");
            FetchRemoteConfig();
        }
        else
        {
            remote.FirebaseRemoteConfigInitializedSuccessful += FetchRemoteConfig;
        }
    }

    /// <summary>
    /// Called after the first result and again on shutdown. It removes both handlers, so later
    /// fetches, such as a tester's, do not count as a first load.
    /// </summary>
    private void StopAwaitingLoad()
    {
        Services.RemoteConfig?.RemoteConfigLoadingSucceeded -= OnFirstLoadSucceeded;
        Services.RemoteConfig?.RemoteConfigLoadingFailed -= OnFirstLoadEnded;
    }

    private void OnFirstLoadSucceeded(IDictionary<string, string> values)
    {
        // The ads are released first; the tester switch is read only here because it may come from
        // the values just loaded.
        OnFirstLoadEnded();
        if (Flags.IsOn(ZORAKIT.GetParameter("TESTER_GUI_ON")))
        {
            facade.InitTesterGUIEditor();
        }
    }

    private void OnFirstLoadEnded()
    {
        StopAwaitingLoad();
        hasFirstLoadEnded = true;
        StartAdsIfDue();
    }

    private void OnConsentChanged(ConsentType consentType)
    {
        EngineLog.Info($"ZORAKIT :: OnConsentChanged type=>{consentType}");
        CheckAndInitProviders();
    }

    private void CheckAndInitProviders()
    {
        // A missing consent service counts as Unknown, which leaves appsFlyer null and so keeps
        // the ads from starting.
        var status = Services.Consent?.GetConsentStatus(AppsFlyerProvider.UsercentricsTemplateId) ?? ConsentStatus.Unknown;
        EngineLog.Info($"ZORAKIT :: CheckAndInitProviders :: GetConsentStatus=>{status}, IfIdfaReady=>{true} ");
        // A refusal also creates the provider, with hasConsent false. Once it exists, later
        // consent changes do not create another.
        if (status != ConsentStatus.Unknown && appsFlyer is null)
        {
            EngineLog.Info("ZORAKIT :: CheckAndInitProviders :: InitAppsFlyer");
            appsFlyer = facade.InitAppsFlyer(hasConsent: status == ConsentStatus.Granted);
        }

        // Depends only on whether an instance exists, not on the consent status.
        if (BannerMechanism.Instance is null)
        {
            facade.InitBannerMechanism();
        }

        StartAdsIfDue();
        analyticsTracker.TrackNoTablet();
    }

    private void StartAdsIfDue()
    {
        if (!adsInitialized && appsFlyer is not null && !WaitsForRemoteConfig)
        {
            StartRoutine(WaitBeforeInitAdsProvider(appsFlyer));
        }
    }

    private IEnumerator<Wait> WaitBeforeInitAdsProvider(AppsFlyerProvider attribution)
    {
        adsInitialized = true;
        yield return Wait.EndOfFrame;
        // The fixed wait comes before the check for conversion data, which gives the data time to
        // arrive.
        if (ShouldWaitBeforeIS(out var seconds))
        {
            yield return Wait.RealSeconds(seconds);
        }

        // If the data is already here, waiting for its event could leave the ads unstarted, so
        // InitAds is called at once.
        if (WaitsForDeepLink && !attribution.HasConversionData)
        {
            attribution.ReceivedConversionData += facade.InitAds;
        }
        else
        {
            facade.InitAds();
        }
    }

    /// <summary>
    /// Sets seconds in every case, but the result says whether to wait at all: only in a first
    /// session with wait_for_deeplink on. A text of "3.5" gives 3.5, "abc" gives 6 with a warning,
    /// and an empty text gives 6 silently.
    /// </summary>
    private bool ShouldWaitBeforeIS(out float seconds)
    {
        // Older property lists misspell the key; the misspelling counts only where the right key is missing.
        var key = ZORAKIT.HasLocalParameter("deeplink_wait_time") ? "deeplink_wait_time" : "deepling_wait_time";
        var text = ZORAKIT.GetLocalParameter(key);
        // TryParse accepts "NaN" and "Infinity", which are no usable waits, hence the check for a
        // finite number.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || !float.IsFinite(seconds))
        {
            if (text.Length > 0)
            {
                EngineLog.Warning($"The parameter '{key}' is '{text}', which is not a number; {DefaultDeepLinkSeconds} is used.");
            }

            seconds = DefaultDeepLinkSeconds;
        }

        return isFirstSession && WaitsForDeepLink;
    }
}
