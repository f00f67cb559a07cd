namespace Vessant.Facebook;

/// <summary>The social network's own library. It calls back on the main thread.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <param name="options">The application's ids and switches.</param>
    /// <param name="onHide">Told false when the library covers the game, and true when the game is shown again.</param>
    /// <param name="onComplete">Called once the library has started.</param>
    void Init(SocialSdkOptions options, Action<bool> onHide, Action onComplete);

    void ActivateApp();

    void SetDataProcessingOptions(IReadOnlyList<string> options);

    void SetAutoLogAppEventsEnabled(bool enabled);

    void SetAdvertiserTrackingEnabled(bool enabled);

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters);

    void LogPurchase(float value, string currency, IReadOnlyDictionary<string, object?>? parameters);

    void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialReply> callback);

    void LogInWithPublishPermissions(IEnumerable<string> permissions, Action<SocialReply> callback);

    void LogOut();

    void Api(string query, HttpMethod method, GraphForm form, Action<SocialReply> callback);

    void ShareLink(Uri link, Action<SocialReply> callback);

    void AppRequest(string message, Action<SocialReply> callback);
}
