/*
 * Plays four services at once for the SDK tests, with a test pulling the strings. Decide, Load and
 * FailLoad change the state first and then raise the event the SDK listens to, on the caller's
 * stack. What the SDK does in return is kept in Events, Asked and LastAd for the assertions.
 * Members that a test has no use for do nothing or throw.
 */
using Vessant;
using Vessant.CrossPromo;
using Vessant.Firebase;
using Vessant.Privacy;

namespace Crumple.Sdk.Tests;

/// <summary>Consent, remote values, analytics and cross-promotion in one service.</summary>
public sealed class ScriptedServices : CoreService, IConsentService, IFirebaseRemoteConfigService, IFirebaseService, IAdSupplier
{
    private ConsentStatus status;

    public event Action<ConsentType>? ConsentChanged;

    public event Action<IDictionary<string, string>>? RemoteConfigLoadingSucceeded;

    public event Action? RemoteConfigLoadingFailed;

    public event Action<ConsentType, string?, ConsentStatus>? ConsentStatusChanged { add { } remove { } }

    public event Action? FirebaseRemoteConfigInitializedSuccessful { add { } remove { } }

    /// <summary>
    /// The three logging methods add only the event's name and drop its parameters; a user property
    /// is added as "name=value".
    /// </summary>
    public List<string> Events { get; } = [];

    public List<ConsentType> Asked { get; } = [];

    public IAd? LastAd { get; private set; }

    public string? AppInstanceId { get; set; }

    public bool IsRemoteConfigInitialized => true;

    /// <summary>
    /// Stays false until the first Load, and a FailLoad before it leaves it so.
    /// </summary>
    public bool IsRemoteConfigLoaded => RemoteConfig.Count > 0;

    public IDictionary<string, string> RemoteConfig { get; } = new Dictionary<string, string>();

    public void Decide(ConsentStatus decision)
    {
        // Set before the event is raised, so a handler that asks for the status already gets the
        // new decision.
        status = decision;
        ConsentChanged?.Invoke(ConsentType.Legal);
    }

    /// <param name="values">"key=value" pairs, joined by blanks.</param>
    public void Load(string values)
    {
        // The leading pair keeps the values from being empty, so even Load("") counts as loaded.
        // Earlier keys stay until they are overwritten, as the dictionary is not cleared.
        foreach (var pair in $"loaded=yes {values}".SplitWithoutEmpty(' '))
        {
            // "a=" stores an empty value, "a=b=c" stores just "b", and a pair without "=" throws.
            RemoteConfig[pair.Split('=')[0]] = pair.Split('=')[1];
        }

        RemoteConfigLoadingSucceeded?.Invoke(RemoteConfig);
    }

    public void FailLoad() => RemoteConfigLoadingFailed?.Invoke();

    public IAd? GetAd(AdUnit adUnit) => LastAd = adUnit switch
    {
        AdUnit.Banner => new Banner("", "", "", default),
        AdUnit.MoreGames => new MoreGamesPage(),
        AdUnit.Rewarded => new Rewarded("", "", "", default),
        _ => new Interstitial("", "", "", default),
    };

    /// <summary>
    /// One decision answers for every service id.
    /// </summary>
    public ConsentStatus GetConsentStatus(string serviceId) => status;

    public void LogEvent(string eventName) => Events.Add(eventName);

    public void LogEvent(string eventName, IDictionary<string, object?> parameters) => Events.Add(eventName);

    /// <summary>
    /// Does not filter repeats, so a second call for the same event shows up in Events.
    /// </summary>
    public void LogEventOnce(string eventName) => Events.Add(eventName);

    public void SetUserPropertyString(string name, string? propertyString) => Events.Add($"{name}={propertyString}");

    public IReadOnlyCollection<Consent> GetConsents(ConsentType consentType) => [];

    public Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType)
    {
        // The request is recorded but changes no status, so a caller that asks again shows up as a
        // second entry.
        Asked.Add(consentType);
        return Task.FromResult(new ConsentViewResult([]));
    }

    public Task<ConsentViewResult> OpenConsentManagementAsync() => throw new NotSupportedException();

    /// <summary>
    /// Starts nothing: a load ends only when the test calls Load or FailLoad.
    /// </summary>
    public void FetchRemoteConfig() { }

    public void SetConsent(bool hasConsent) { }

    public void SetUserId(string? userID) { }

    protected override void Initialize() { }

    protected override void Deinitialize() { }

    /// <summary>
    /// Show and Hide raise their events before they return; failure and click are never raised.
    /// </summary>
    private sealed class MoreGamesPage : IAd
    {
        public event Action? Shown, Hidden;

        public event Action? ShowFailed { add { } remove { } }

        public event Action? Clicked { add { } remove { } }

        public void Show() => Shown?.Invoke();

        public void Hide() => Hidden?.Invoke();

        public void Click() { }

        public void Destroy() { }

        public void Impress() { }
    }
}
