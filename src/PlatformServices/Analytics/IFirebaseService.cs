using Vessant.Initialization;

namespace Vessant.Firebase;

/// <summary>Analytics events and user properties, collected while the user's legal consent allows.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseService : ICoreService
{
    /// <summary>Null until the platform has reported it.</summary>
    string? AppInstanceId { get; set; }

    void LogEvent(string eventName);

    /// <summary>Values other than int, long, float, double, string and bool are left out.</summary>
    void LogEvent(string eventName, IDictionary<string, object?> parameters);

    /// <summary>Logs the event once per installation.</summary>
    void LogEventOnce(string eventName);

    void SetConsent(bool hasConsent);

    void SetUserId(string? userID);

    void SetUserPropertyString(string name, string? propertyString);
}
