/*
 * Delegates each call to the process-wide client in FirebaseWrapper and keeps no state of its own.
 * The service's start and stop therefore initialize and deinitialize the client that the patch
 * handler also uses, and Initialize may reach a client that is already running. The consent
 * service is required because the client's consent gate fetches it.
 */
using Vessant.Privacy;

namespace Vessant.Firebase;

/// <summary>Offers the shared analytics as a framework service.</summary>
[RequiredServices(typeof(IConsentService))]
public sealed class FirebaseService : CoreService, IFirebaseService
{
    public string? AppInstanceId
    {
        get => Shared.AppInstanceId;
        set => Shared.AppInstanceId = value;
    }

    /// <summary>
    /// Read through the wrapper on each use, so a client created after a process reset is picked
    /// up.
    /// </summary>
    private static IFirebase Shared => FirebaseWrapper.Firebase;

    public void LogEvent(string eventName) => Shared.LogEvent(eventName);

    public void LogEvent(string eventName, IDictionary<string, object?> parameters) => Shared.LogEvent(eventName, parameters);

    public void LogEventOnce(string eventName) => Shared.LogEventOnce(eventName);

    public void SetConsent(bool hasConsent) => Shared.SetConsent(hasConsent);

    public void SetUserId(string? userID) => Shared.SetUserId(userID);

    public void SetUserPropertyString(string name, string? propertyString) => Shared.SetUserPropertyString(name, propertyString);

    public void SetSessionTimeoutDuration(long seconds) => Shared.SetSessionTimeoutDuration(seconds);

    protected override void Initialize() => Shared.Initialize();

    protected override void Deinitialize() => Shared.Deinitialize();
}
