/*
 * Defines the analytics client's contract, in which Initialize comes before logging:
 * AndroidFirebase drops events and settings sent before Initialize or after Deinitialize.
 */
namespace Vessant.Firebase;

/// <summary>The analytics that the service and the patch handler share.</summary>
public interface IFirebase
{
    string? AppInstanceId { get; set; }

    bool IsInitialized { get; }

    void LogEvent(string name);

    void LogEvent(string name, IDictionary<string, object?> parameters);

    void LogEventOnce(string name);

    void SetConsent(bool hasConsent);

    void SetUserId(string? userId);

    void SetUserPropertyString(string name, string? value);

    void SetSessionTimeoutDuration(long seconds);

    void Initialize();

    void Deinitialize();
}
