using Vessant.Privacy;

namespace Vessant.Firebase;

/// <summary>Passes crash context to the host's <see cref="ICrashReportPlatform"/>, along with the user's consent.</summary>
[RequiredServices(typeof(IFirebaseService))]
public sealed class AndroidFirebaseCrashlyticsService : CoreService, IFirebaseCrashlyticsService
{
    private readonly AnalyticsConsentGate consent;
    private ICrashReportPlatform? platform;

    public AndroidFirebaseCrashlyticsService() => consent = new(SetCrashlyticsCollectionEnabled);

    public void SetCustomKey(string key, string? value) => platform?.SetCustomKey(key, value);

    public void SetCustomKey(string key, int value) => platform?.SetCustomKey(key, value);

    public void SetCustomKey(string key, float value) => platform?.SetCustomKey(key, value);

    public void SetCustomKey(string key, bool value) => platform?.SetCustomKey(key, value);

    public void LogMessage(string message) => platform?.LogMessage(message);

    public void SetUserId(string identifier) => platform?.SetUserId(identifier);

    public void LogException(Exception ex) => platform?.LogException(ex);

    public void SetCrashlyticsCollectionEnabled(bool enabled) => platform?.SetCollectionEnabled(enabled);

    protected override void Initialize()
    {
        platform = Platform.Get<ICrashReportPlatform>();
        consent.Follow();
    }

    protected override void Deinitialize()
    {
        consent.Stop();
        platform = null;
    }
}
