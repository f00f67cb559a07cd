/*
 * Forwards analytics calls to the host's platform, which is held only between Initialize and
 * Deinitialize; outside that span the forwarding calls do nothing. Initialize also asks for the
 * app instance id, which comes back later through the registered service. The consent gate starts
 * once the core is initialized, and from then on calls SetConsent when a legal decision on
 * analytics is known.
 */
using Vessant.Privacy;
using Vessant.Utility;

namespace Vessant.Firebase;

/// <summary>Sends analytics to the host's <see cref="IAnalyticsPlatform"/>, and tells it what the user has allowed.</summary>
internal sealed class AndroidFirebase : IFirebase
{
    private readonly AnalyticsConsentGate consent;
    private IAnalyticsPlatform? platform;

    public AndroidFirebase() => consent = new(SetConsent);

    public string? AppInstanceId { get; set; }

    public bool IsInitialized => platform is not null;

    public void LogEvent(string name) => platform?.LogEvent(name, null);

    /// <summary>
    /// A null value matches none of the listed types, so it is filtered out too and the later
    /// null-forgiving operator holds.
    /// </summary>
    public void LogEvent(string name, IDictionary<string, object?> parameters) => platform?.LogEvent(
        name,
        parameters
            .Where(parameter => parameter.Value is int or long or float or double or string or bool)
            .ToDictionary(parameter => parameter.Key, parameter => parameter.Value!));

    public void LogEventOnce(string name)
    {
        // The name \"level_1\" gives the key \"event_level_1_tracked\", and any nonzero value
        // there suppresses the event.
        var marker = $"event_{name}_tracked";
        if (Preferences.GetInt(marker) != 0)
        {
            return;
        }

        Preferences.SetInt(marker, 1);
        LogEvent(name);
    }

    public void SetConsent(bool hasConsent) => platform?.SetConsent(hasConsent);

    public void SetUserId(string? userId) => platform?.SetUserId(userId);

    public void SetUserPropertyString(string name, string? value) => platform?.SetUserProperty(name, value);

    public void SetSessionTimeoutDuration(long seconds) => platform?.SetSessionTimeoutDuration(seconds);

    public void Initialize()
    {
        platform = Platform.Get<IAnalyticsPlatform>();
        platform.GetAppInstanceId(AppInstanceIdReceived);

        // The patch handler may have started analytics already, ahead of the services.
        Core.InitializationSucceeded -= FollowConsent;
        // The gate needs the consent service, so following waits for the core. Removing the
        // handler first keeps a repeated Initialize from subscribing twice.
        if (Core.IsInitialized)
        {
            FollowConsent();
        }
        else
        {
            Core.InitializationSucceeded += FollowConsent;
        }
    }

    public void Deinitialize()
    {
        Core.InitializationSucceeded -= FollowConsent;
        consent.Stop();
        platform = null;
    }

    private static void AppInstanceIdReceived(string appInstanceId) =>
        ThreadUtility.ExecuteOnMainThread(() => Core.GetService<IFirebaseService>()?.AppInstanceId = appInstanceId);

    private void FollowConsent()
    {
        Core.InitializationSucceeded -= FollowConsent;
        consent.Follow();
    }
}
