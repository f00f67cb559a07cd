/*
 * Initialize hands the keys and this listener to the attribution SDK, and StartIfAllowed then
 * decides whether it may run. That gate is tried from Initialize, from SetCustomUserId and when
 * remote config loads, and it opens once. Results come back through the listener callbacks or the
 * time-out and end in AnnounceResult, which raises the event and anonymises a player without
 * consent. Consent is merely stored, so it has to be set before one of those attempts to count in
 * it.
 */
using Vessant.Privacy;

namespace Crumple.Sdk;

/// <summary>
/// Starts attribution when consent or the remote one-time opt-out allows, and turns the install's conversion data into the
/// player's acquisition source.
/// </summary>
public sealed class AppsFlyerProvider : Component, IAttributionListener
{
    public const string UsercentricsTemplateId = ConsentTemplates.Attribution;

    internal const string AdSourceKey = "ZORAKIT_ad_source";

    private const string AdNetworkProperty = "ad_network";
    private const float ConversionTimeoutSeconds = 10;

    private bool hasConsent;
    /// <summary>
    /// Permits the start without consent, but does not count as consent: AnnounceResult looks at
    /// hasConsent alone and still anonymises.
    /// </summary>
    private bool isOneTimeOptOut;

    /// <summary>The start waits for <see cref="SetCustomUserId"/>.</summary>
    private bool useCustomUserId;
    private string customUserId = "";
    /// <summary>
    /// Stays true once set, so later attempts return early and the time-out and subscriptions in
    /// StartIfAllowed are set up a single time.
    /// </summary>
    private bool sdkStarted;

    /// <summary>Raised for every result: data, a failure, or the time-out.</summary>
    public event Action? ReceivedConversionData;

    /// <summary>A result has arrived, though not necessarily with <see cref="ConversionData"/>.</summary>
    public bool HasConversionData { get; private set; }

    /// <summary>
    /// Null until a result has been parsed. A failure or time-out leaves it untouched, so check it
    /// for null even when HasConversionData is true.
    /// </summary>
    public Dictionary<string, object?>? ConversionData { get; private set; }

    internal static IAttributionSdk Sdk => Platform.Get<IAttributionSdk>();

    public void Initialize(string appId, string devKey)
    {
        EngineLog.Info("START APPS FLYER INITIALIZE ");
        useCustomUserId = Flags.IsOnInAnyCase(ZORAKIT.GetLocalParameter("USE_CUSTOM_USER_ID"));
        // The SDK takes the dev key first, while this method takes the app id first. Both are
        // strings, so the compiler would not notice a swap.
        Sdk.Initialize(devKey, appId, this);
        if (!useCustomUserId)
        {
            StartIfAllowed();
        }

        if (!hasConsent)
        {
            // Without consent, the remote opt-out can still permit the start, so the decision is
            // repeated after a load. With consent the remote value is not consulted.
            Services.RemoteConfig?.RemoteConfigLoadingSucceeded += OnRemoteConfigLoaded;
        }

        EngineLog.Info("END APPS FLYER INITIALIZE ");
    }

    public void SetCustomUserId(string customerId)
    {
        Trace($"SetCustomUserId=>{customerId}");
        customUserId = customerId;
        // The id goes to the SDK before the start is tried, so that the SDK already has it when it
        // starts.
        Sdk.SetCustomerUserId(customerId);
        if (useCustomUserId)
        {
            StartIfAllowed();
        }
    }

    public bool ConsentAllowToStart()
    {
        // Comparing with true also covers an absent service, where the call yields null. A missing
        // key leaves the last opt-out value in place.
        if (!hasConsent && Services.RemoteConfig?.RemoteConfig.TryGetValue("AF_ZK_ONE_TIME_OPT_OUT", out var optOut) == true)
        {
            isOneTimeOptOut = Flags.IsOnInAnyCase(optOut);
        }

        return hasConsent || isOneTimeOptOut;
    }

    public void SetConsent(bool consent) => hasConsent = consent;

    public void ChangeConsent(bool consent) => SetConsent(consent);

    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> parameters) =>
        Sdk.AttributeAndOpenStore(appId, campaign, parameters);

    void IAttributionListener.OnConversionDataSuccess(string json)
    {
        try
        {
            // Assigned before the source is recorded, so the data stays available even if
            // recording throws. A parse error is logged and the result is still announced, so that
            // waiting code is not left hanging.
            ConversionData = Sdk.ParseConversionData(json);
            RecordSource(ConversionData);
        }
        catch (Exception error)
        {
            EngineLog.Warning($"AppsFlyerProvider :: onConversionDataSuccess :: {error.Message}");
        }

        AnnounceResult();
    }

    void IAttributionListener.OnConversionDataFail(string reason) => FailConversion();

    void IAttributionListener.OnAppOpenAttribution(string data) => Trace($"onAppOpenAttribution :: {data}");

    void IAttributionListener.OnAppOpenAttributionFailure(string reason) => Trace($"onAppOpenAttributionFailure :: {reason}");

    void IAttributionListener.OnInviteLinkGenerated(string link) => Trace($"onInviteLinkGenerated :: {link}");

    void IAttributionListener.OnInviteLinkGeneratedFailure(string reason) => Trace($"onInviteLinkGeneratedFailure :: {reason}");

    void IAttributionListener.OnOpenStoreLinkGenerated(string link) => Trace($"onOpenStoreLinkGenerated :: {link}");

    private static void Trace(string message) => EngineLog.Info($"AppsFlyerProvider :: {message}");

    private static void RecordSource(Dictionary<string, object?> data)
    {
        if (TextOf("af_status") is { } status)
        {
            // Status "Non-organic" with media source "x" gives "x". The same status without a
            // media source, or any other status, gives "organic". With no status at all, neither
            // the property nor the preference is touched.
            var source = (status == "Non-organic" ? TextOf("media_source") : null) ?? "organic";
            Services.Analytics?.SetUserPropertyString(AdNetworkProperty, source);
            Preferences.SetString(AdSourceKey, source);
        }

        if (TextOf("campaign") is { } campaign)
        {
            Services.Analytics?.SetUserPropertyString("campaign", campaign);
        }

        // A missing key and a null value both give null, so callers need one check.
        string? TextOf(string key) => data.GetValueOrDefault(key)?.ToString();
    }

    private static void HandOverUninstallToken()
    {
        // An empty token counts as none, and the hand-over then waits for TokenReceived.
        if (Services.Messaging?.PushToken is { Length: > 0 } token)
        {
            Sdk.UpdateServerUninstallToken(token);
        }
        else
        {
            Services.Messaging?.TokenReceived += Sdk.UpdateServerUninstallToken;
        }
    }

    private static void SendAdditionalData()
    {
        var mediation = ZORAKIT.mediationProvider == typeof(IronSourceProvider) ? "IS" : "AL";
        string[] crossPromo = [ZKCoreModules.CrossPromo, ZKCoreModules.CrossPromoOndrix];
        // This runs inside the start and as an event handler, so a failure while gathering
        // versions is logged rather than passed on to either caller.
        try
        {
            Sdk.SetAdditionalData(new Dictionary<string, string>
            {
                ["zorakit"] = $"{ZORAKITVersion.Version} {mediation}",
                ["cp"] = string.Join(',', crossPromo.Select(ZKCoreModules.VersionOf)),
                ["ads"] = ZKCoreModules.VersionOf(ZKCoreModules.Advertisements),
                ["med"] = Platform.Get<IAdNetwork>().PluginVersion,
            });
        }
        catch (Exception error)
        {
            EngineLog.Error($"AppsFlyerProvider :: SendAdditionalData Problem with {error.Message}");
            EngineLog.Error($"Error while sending AppsFlyer Additional Metadata.\n{error.Message}\n{error.StackTrace}");
        }
    }

    private void OnRemoteConfigLoaded(IDictionary<string, string> values)
    {
        if (!useCustomUserId)
        {
            StartIfAllowed();
        }
        else if (ConsentAllowToStart() && customUserId.Length > 0)
        {
            // An id set before the start was permitted had no effect beyond being stored and
            // passed on. Setting it again retries the start. If no id has come yet, the game's
            // later SetCustomUserId call does it.
            SetCustomUserId(customUserId);
        }
    }

    private void StartIfAllowed()
    {
        if (sdkStarted || !ConsentAllowToStart())
        {
            return;
        }

        // Without a custom id, the analytics instance id serves as the customer id, provided it is
        // not empty. It is set before Start for the same reason as a custom one.
        if (!useCustomUserId && Services.Analytics?.AppInstanceId is { Length: > 0 } appInstanceId)
        {
            Sdk.SetCustomerUserId(appInstanceId);
        }

        Trace("StartAppsFlyer");
        Sdk.Start();
        Sdk.StartAdRevenue();
        sdkStarted = true;
        // If nothing has arrived after 10 real seconds, the source is reported as "unknown". Data
        // that comes later is still recorded and announced, so ReceivedConversionData can be
        // raised twice and listeners must cope with that.
        this.After(Wait.RealSeconds(ConversionTimeoutSeconds), () =>
        {
            if (!HasConversionData)
            {
                FailConversion();
            }
        });

        HandOverUninstallToken();
        // Initialization may already be over, in which case its event has passed and the data is
        // sent at once. The subscription below covers a start that comes earlier.
        if (Core.IsInitialized)
        {
            SendAdditionalData();
        }

        Core.InitializationSucceeded += SendAdditionalData;
    }

    private void FailConversion()
    {
        Services.Analytics?.SetUserPropertyString(AdNetworkProperty, "unknown");
        AnnounceResult();
    }

    // Whatever a listener does, a player who has not consented is anonymised.
    private void AnnounceResult()
    {
        // Set before the event, so that a handler reading the flag sees true and the pending
        // time-out does nothing.
        HasConversionData = true;
        EngineLog.Guard(ReceivedConversionData);
        EngineLog.Info("AppsFlyer AnonymizeUserWithoutConsent");
        if (!hasConsent)
        {
            EngineLog.Warning("AppsFlyer Anonymize user, you are missing AppsFlyer Consent");
            Sdk.AnonymizeUser();
        }
    }
}
