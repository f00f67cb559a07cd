/*
 * Declares what the game can ask of the social network and the events that report the SDK's start
 * and its covering views. Requests with a callback answer later through a result object, and a
 * null callback means that the answer is not wanted.
 */
using Vessant.Initialization;

namespace Vessant.Facebook;

/// <summary>App events, login and sharing on the social network. It starts once the tracking decision is known.</summary>
[ServiceIdentifyingType]
public interface IFacebookService : ICoreService
{
    /// <summary>
    /// Raised last in the start, after the consents have been forwarded and the app activated.
    /// </summary>
    event Action? SdkInitialized;

    /// <summary>The network's own view is about to cover the game.</summary>
    event Action? ViewWillShow;

    event Action? ViewClosed;

    bool IsSdkInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>
    /// Does nothing if the SDK is running or already starting. Needed when the automatic start is
    /// switched off.
    /// </summary>
    void InitializeSdk();

    void FacebookLogin(IEnumerable<string> permissions, Action<ILoginResult>? callback);

    /// <summary>
    /// The flag chooses between a read and a publish login. The shorter overload asks to read.
    /// </summary>
    void FacebookLogin(IEnumerable<string> permissions, bool readPermission, Action<ILoginResult>? callback);

    void FacebookLogout();

    void LogEvent(string logEventName);

    void LogEvent(string logEventName, float? valueToSum, Dictionary<string, object?>? parameters);

    void LogPurchase(float purchaseValue, string currency);

    void LogPurchase(float purchaseValue, string currency, Dictionary<string, object?>? parameters);

    void LogLevelEvent(int level);

    void LogCompletedTutorial(string contentId, bool success);

    void LogSpentCreditsEvent(string contentId, string contentType, float totalValue);

    /// <summary>
    /// Sends an empty form.
    /// </summary>
    void GraphApiCall(string query, HttpMethod httpMethod, Action<IGraphApiResult>? callback);

    void GraphApiCall(string query, HttpMethod httpMethod, GraphForm form, Action<IGraphApiResult>? callback);

    void GraphApiCall(
        string query, HttpMethod httpMethod, IDictionary<string, string> formData, Action<IGraphApiResult>? callback);

    void ShareLink(Uri link, Action<IShareResult>? callback);

    void Invite(string message, Action<IInviteResult>? callback);
}
