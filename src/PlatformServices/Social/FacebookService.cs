/*
 * Reads its settings and the consent service in Initialize, then starts the SDK at once if a
 * tracking decision exists, or else when one is announced. OnInitComplete ends the start: it
 * forwards both consents, activates the app and raises SdkInitialized. From then on,
 * OnConsentStatusChanged passes changes straight to the SDK. Login, graph, share and invite calls
 * go directly to the SDK, and their replies are wrapped in result objects for the caller's
 * callback.
 */
using Vessant.Privacy;

namespace Vessant.Facebook;

/// <summary>Starts the host's <see cref="ISocialSdk"/>, keeps it informed of consent, and converts its replies.</summary>
[InitializeAfterServices(typeof(IConsentService))]
public sealed class FacebookService : CoreService, IFacebookService
{
    private const string Name = nameof(FacebookService);
    private const string ContentIdParameter = "fb_content_id";

    /// <summary>
    /// Holds default settings until Initialize reads the configured ones, so it is never null.
    /// </summary>
    private FacebookConfigNode node = new();
    private IConsentService? consent;
    /// <summary>
    /// True from the request until OnInitComplete. In that gap the SDK may not yet report itself
    /// initialized, and this flag keeps a second call from starting it twice.
    /// </summary>
    private bool isStartRequested;

    public event Action? SdkInitialized;

    public event Action? ViewWillShow;

    public event Action? ViewClosed;

    public bool IsSdkInitialized => Sdk.IsInitialized;

    public bool IsLoggedIn => Sdk.IsLoggedIn;

    private static ISocialSdk Sdk => Platform.Get<ISocialSdk>();

    /// <summary>
    /// Having no consent service counts as Unknown, which holds back the automatic start.
    /// </summary>
    private ConsentStatus TrackingConsent =>
        consent?.GetConsents(ConsentType.AdvertisingIdentifier).FirstOrDefault().Status ?? ConsentStatus.Unknown;

    public void InitializeSdk()
    {
        if (IsSdkInitialized || isStartRequested)
        {
            return;
        }

        // Set before Init, because OnInitComplete clears it and could already run inside that
        // call.
        isStartRequested = true;
        var options = new SocialSdkOptions
        {
            AppId = node.appId,
            ClientToken = node.clientToken,
            Cookie = node.cookie,
            Logging = Log.CanDisplayLog(Severity.Info),
            Status = node.status,
            Xfbml = node.xfbml,
            FrictionlessRequests = true,
            JavascriptSdkLocale = "en_US",
        };
        Sdk.Init(options, OnHide, OnInitComplete);
    }

    public void FacebookLogin(IEnumerable<string> permissions, Action<ILoginResult>? callback) =>
        FacebookLogin(permissions, readPermission: true, callback);

    public void FacebookLogin(IEnumerable<string> permissions, bool readPermission, Action<ILoginResult>? callback)
    {
        if (readPermission)
        {
            Sdk.LogInWithReadPermissions(permissions, Answer);
        }
        else
        {
            Sdk.LogInWithPublishPermissions(permissions, Answer);
        }

        // The login state is read when the reply arrives, so the result shows the state after the
        // attempt. With a null callback the reply is dropped.
        void Answer(SocialReply reply) => callback?.Invoke(new LoginResult(reply, IsLoggedIn));
    }

    public void FacebookLogout() => Sdk.LogOut();

    public void LogEvent(string logEventName) => LogEvent(logEventName, null, null);

    public void LogEvent(string logEventName, float? valueToSum, Dictionary<string, object?>? parameters) =>
        Sdk.LogAppEvent(logEventName, valueToSum, parameters);

    public void LogPurchase(float purchaseValue, string currency) => LogPurchase(purchaseValue, currency, null);

    public void LogPurchase(float purchaseValue, string currency, Dictionary<string, object?>? parameters) =>
        Sdk.LogPurchase(purchaseValue, currency, parameters);

    public void LogLevelEvent(int level) => LogEvent("fb_mobile_level_achieved", null, new() { ["fb_level"] = level });

    /// <summary>
    /// The outcome is sent as a number, 1 for true and 0 for false, and there is no value to sum.
    /// </summary>
    public void LogCompletedTutorial(string contentId, bool success) => LogEvent(
        "fb_mobile_tutorial_completion", null, new() { [ContentIdParameter] = contentId, ["fb_success"] = success ? 1 : 0 });

    /// <summary>
    /// The amount travels as the value to sum, unlike the level in LogLevelEvent, which is an
    /// ordinary parameter.
    /// </summary>
    public void LogSpentCreditsEvent(string contentId, string contentType, float totalValue) => LogEvent(
        "fb_mobile_spent_credits", totalValue, new() { [ContentIdParameter] = contentId, ["fb_content_type"] = contentType });

    public void GraphApiCall(string query, HttpMethod httpMethod, Action<IGraphApiResult>? callback) =>
        GraphApiCall(query, httpMethod, new GraphForm(), callback);

    public void GraphApiCall(string query, HttpMethod httpMethod, GraphForm form, Action<IGraphApiResult>? callback) =>
        Sdk.Api(query, httpMethod, form, reply => callback?.Invoke(new GraphApiResult(reply)));

    /// <summary>
    /// The fields are copied into a new form, so the caller may change its dictionary after the
    /// call. A null dictionary throws here.
    /// </summary>
    public void GraphApiCall(
        string query, HttpMethod httpMethod, IDictionary<string, string> formData, Action<IGraphApiResult>? callback) =>
        GraphApiCall(query, httpMethod, new GraphForm { Fields = new(formData) }, callback);

    public void ShareLink(Uri link, Action<IShareResult>? callback) =>
        Sdk.ShareLink(link, reply => callback?.Invoke(new ShareResult(reply)));

    public void Invite(string message, Action<IInviteResult>? callback) =>
        Sdk.AppRequest(message, reply => callback?.Invoke(new InviteResult(reply)));

    protected override void Initialize()
    {
        node = Core.Config.GetDeserializedPropertyTree<FacebookConfigNode>(FacebookConfigNode.ConfigKey);
        consent = Core.GetService<IConsentService>();
        consent?.ConsentStatusChanged += OnConsentStatusChanged;
        // Any decision will do, not only Granted, because the answer is forwarded once the SDK is
        // up. While it is Unknown, OnConsentStatusChanged takes over the start.
        if (!IsSdkInitialized && node.initializeAutomatically && TrackingConsent != ConsentStatus.Unknown)
        {
            InitializeSdk();
        }
    }

    /// <summary>
    /// Ends only the consent updates. The SDK itself keeps running.
    /// </summary>
    protected override void Deinitialize() => consent?.ConsentStatusChanged -= OnConsentStatusChanged;

    private static void ForwardLegalConsent(ConsentStatus status)
    {
        // The empty option list is sent only with a grant. Any other status, Unknown included,
        // just turns automatic event logging off.
        if (status == ConsentStatus.Granted)
        {
            Sdk.SetDataProcessingOptions([]);
        }

        Sdk.SetAutoLogAppEventsEnabled(status == ConsentStatus.Granted);
    }

    private static void ForwardTrackingConsent(ConsentStatus status)
    {
        // Unknown leaves the SDK's tracking setting untouched, whereas ForwardLegalConsent treats
        // it like a refusal.
        if (status != ConsentStatus.Unknown)
        {
            Sdk.SetAdvertiserTrackingEnabled(status == ConsentStatus.Granted);
        }
    }

    private void OnInitComplete()
    {
        Log.InfoFormat("{0} :: {1}", Name, nameof(OnInitComplete));
        isStartRequested = false;
        // Changes that came in while the SDK was starting were not forwarded, so both consents are
        // read afresh. This comes before ActivateApp and SdkInitialized, so that the app is
        // activated and subscribers run with the consents in place.
        ForwardLegalConsent(consent?.GetConsentStatus(ConsentTemplates.Social) ?? ConsentStatus.Unknown);
        ForwardTrackingConsent(TrackingConsent);
        Sdk.ActivateApp();
        SdkInitialized?.Invoke();
    }

    private void OnHide(bool isGameShown)
    {
        Log.InfoFormat("{0} :: {1} isGameShown: {2}", Name, nameof(OnHide), isGameShown);
        (isGameShown ? ViewClosed : ViewWillShow)?.Invoke();
    }

    private void OnConsentStatusChanged(ConsentType type, string? serviceId, ConsentStatus status)
    {
        if (!IsSdkInitialized)
        {
            if (type == ConsentType.AdvertisingIdentifier && node.initializeAutomatically)
            {
                // The new status is not passed on here, since OnInitComplete reads it again. Other
                // consent types are left for that moment too.
                InitializeSdk();
            }
        }
        else if (type == ConsentType.AdvertisingIdentifier)
        {
            ForwardTrackingConsent(status);
        }
        else if (serviceId == ConsentTemplates.Social)
        {
            // Reached only for types other than the advertising identifier, and only for the
            // social network's own entry. Changes for other services are ignored.
            ForwardLegalConsent(status);
        }
    }
}
