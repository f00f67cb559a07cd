/*
 * Lets a test play the device side of the services. Calls arrive as text in one list, in the order
 * made, while the listeners and callbacks passed along are kept in properties through which the
 * test answers later. A kept callback is null until the matching call has been made, and a newer
 * call replaces it. Login, graph, share and request calls differ: they answer at once with the
 * SocialReply set beforehand.
 */
using Vessant.ApplicationMetadata;
using Vessant.Facebook;
using Vessant.Firebase;
using Vessant.Privacy;
using Vessant.Privacy.Usercentrics;
using HttpMethod = Vessant.Facebook.HttpMethod;

namespace Vessant.PlatformServices.Tests;

/// <summary>Every platform at once. It notes each call as a line, and answers only when the test does.</summary>
internal sealed class ScriptedPhone : IConsentPlatform, IAdvertisingIdPlatform, IRemoteConfigPlatform, IAnalyticsPlatform,
    ICrashReportPlatform, IMessagingPlatform, IInAppMessagingPlatform, ISocialSdk, IAttributionEndpoints
{
    /// <summary>
    /// Tests also add lines of their own here, which lets them check the order of service events
    /// among platform calls.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Both consent layers store their listener here, so an answer goes to the one passed most
    /// recently.
    /// </summary>
    public IConsentPlatformListener ConsentListener { get; private set; } = null!;

    public AdvertisingIdCallback AnswerAdvertisingId { get; private set; } = null!;

    /// <summary>
    /// Setting it adds no line to the calls.
    /// </summary>
    public IRemoteConfigListener RemoteListener { get; private set; } = null!;

    public Action<string> AnswerAppInstanceId { get; private set; } = null!;

    public Action CompleteSocialStart { get; private set; } = null!;

    /// <summary>
    /// Takes false when the game gets covered and true when it shows again.
    /// </summary>
    public Action<bool> ShowGame { get; private set; } = null!;

    /// <summary>
    /// Handed out as it stands, so a lazy sequence runs, or throws, only while the reader
    /// enumerates it.
    /// </summary>
    public IEnumerable<KeyValuePair<string, string>> RemoteValues { get; set; } = [];

    /// <summary>
    /// Null by default, as for a launch that brought no extras.
    /// </summary>
    public IReadOnlyDictionary<string, object?>? Extras { get; set; }

    public SocialReply SocialReply { get; set; } = new();

    /// <summary>
    /// The push and campaign proxies are both looked up by this one object name.
    /// </summary>
    public string ReceiverObject => "Receiver";

    /// <summary>
    /// Stays false after Init and turns true only when the test runs CompleteSocialStart.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Follows the prepared reply, so a test logs the player in by setting an access token. LogOut
    /// only notes its call and leaves this unchanged.
    /// </summary>
    public bool IsLoggedIn => SocialReply.AccessToken is not null;

    public string Current => "https://new.example";

    public string Former => "https://old.example";

    /// <summary>The calls with this beginning since the last look at any.</summary>
    public List<string> Take(string prefix = "")
    {
        // The result is a separate list, so clearing does not empty it. Lines with other
        // beginnings are cleared too: after Take("social"), a pending "ask id" is gone. The empty
        // default matches every line.
        var taken = Calls.FindAll(call => call.StartsWith(prefix, StringComparison.Ordinal));
        Calls.Clear();
        return taken;
    }

    /// <summary>
    /// Noted adds the line and passes the listener through, so one expression both records and
    /// stores.
    /// </summary>
    public void ShowFirstLayerIfNeeded(
        IConsentPlatformListener listener, bool shouldPauseEngine, UsercentricsPopupLayout popupLayout, bool forcePopupDisplay) =>
        ConsentListener = Noted($"ask first {shouldPauseEngine} {popupLayout} {forcePopupDisplay}", listener);

    public void ShowSecondLayer(IConsentPlatformListener listener, bool shouldPauseEngine) =>
        ConsentListener = Noted($"ask second {shouldPauseEngine}", listener);

    public void FetchAdvertisingIdInfo(AdvertisingIdCallback callback) => AnswerAdvertisingId = Noted("ask id", callback);

    public void SetListener(IRemoteConfigListener listener) => RemoteListener = listener;

    /// <summary>
    /// The overload with an interval serves remote config; the one without parameters starts the
    /// campaigns.
    /// </summary>
    public void Initialize(long minimumFetchIntervalSeconds) => Calls.Add($"remote start {minimumFetchIntervalSeconds}");

    public void Fetch() => Calls.Add("remote fetch");

    public IEnumerable<KeyValuePair<string, string>> GetConfigEntries() => RemoteValues;

    /// <summary>
    /// Leaves no line; the callback is only kept for the test to answer.
    /// </summary>
    public void GetAppInstanceId(Action<string> callback) => AnswerAppInstanceId = callback;

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters) =>
        Calls.Add($"event {name}{Listed(parameters)}");

    public void SetConsent(bool hasConsent) => Calls.Add($"collect analytics {hasConsent}");

    /// <summary>
    /// A null id prints as nothing, leaving "user " with its trailing space.
    /// </summary>
    public void SetUserId(string? userId) => Calls.Add($"user {userId}");

    public void SetUserProperty(string name, string? value) => Calls.Add($"property {name} {value}");

    public void SetSessionTimeoutDuration(long seconds) => Calls.Add($"timeout {seconds}");

    public void SetCustomKey(string key, object? value) => Calls.Add($"crash key {key} {value}");

    public void LogMessage(string message) => Calls.Add($"crash message {message}");

    public void LogException(Exception exception) => Calls.Add($"crash exception {exception.Message}");

    public void SetCollectionEnabled(bool enabled) => Calls.Add($"collect crashes {enabled}");

    public void FetchToken() => Calls.Add("push token");

    public void ClearNotifications() => Calls.Add("push clear");

    public void ManualRegisterNotification() => Calls.Add("push register");

    public IReadOnlyDictionary<string, object?>? GetIntentExtras() => Extras;

    public void Initialize() => Calls.Add("campaigns start");

    public void SetAutomaticDataCollectionEnabled(bool enabled) => Calls.Add($"collect campaigns {enabled}");

    public void TriggerEvent(string name) => Calls.Add($"campaigns trigger {name}");

    public void SetMessagesSuppressed(bool suppressed) => Calls.Add($"campaigns suppressed {suppressed}");

    public void Init(SocialSdkOptions options, Action<bool> onHide, Action onComplete)
    {
        // Recorded as the start only; completion waits for the test.
        ShowGame = Noted($"social start {options.AppId}", onHide);
        // Combined delegates run in order, so IsInitialized is already true when the service hears
        // of completion. Reversing them would let the service see an uninitialized library in its
        // own callback.
        CompleteSocialStart = (() => IsInitialized = true) + onComplete;
    }

    public void ActivateApp() => Calls.Add("social activate");

    /// <summary>
    /// Only the number of options is noted, so an empty list reads "social options 0".
    /// </summary>
    public void SetDataProcessingOptions(IReadOnlyList<string> options) => Calls.Add($"social options {options.Count}");

    public void SetAutoLogAppEventsEnabled(bool enabled) => Calls.Add($"social logging {enabled}");

    public void SetAdvertiserTrackingEnabled(bool enabled) => Calls.Add($"social tracking {enabled}");

    /// <summary>
    /// A null value prints as nothing and leaves two spaces before the first parameter, as in
    /// "social fb_mobile_level_achieved  fb_level=7".
    /// </summary>
    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters) =>
        Calls.Add($"social {name} {valueToSum}{Listed(parameters)}");

    /// <summary>
    /// The parameters are left out of the line.
    /// </summary>
    public void LogPurchase(float value, string currency, IReadOnlyDictionary<string, object?>? parameters) =>
        Calls.Add($"social purchase {value} {currency}");

    /// <summary>
    /// The line is added before the callback runs, so anything the callback notes comes after it.
    /// The permissions are not recorded.
    /// </summary>
    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialReply> callback) =>
        callback(Noted("social read login", SocialReply));

    public void LogInWithPublishPermissions(IEnumerable<string> permissions, Action<SocialReply> callback) =>
        callback(Noted("social publish login", SocialReply));

    public void LogOut() => Calls.Add("social logout");

    /// <summary>
    /// Answers within the call and adds no line, as do the two methods below.
    /// </summary>
    public void Api(string query, HttpMethod method, GraphForm form, Action<SocialReply> callback) => callback(SocialReply);

    public void ShareLink(Uri link, Action<SocialReply> callback) => callback(SocialReply);

    public void AppRequest(string message, Action<SocialReply> callback) => callback(SocialReply);

    /// <summary>
    /// Each pair brings its own leading space, so the text can follow a name directly: intro and 0
    /// give " fb_content_id=intro fb_success=0". Null gives an empty string.
    /// </summary>
    private static string Listed<T>(IReadOnlyDictionary<string, T>? parameters) =>
        string.Concat(parameters?.Select(pair => $" {pair.Key}={pair.Value}") ?? []);

    private T Noted<T>(string call, T value)
    {
        Calls.Add(call);
        return value;
    }
}
