namespace Vessant.Firebase;

/// <summary>Where analytics go. Until it is told of consent it follows its own default.</summary>
public interface IAnalyticsPlatform
{
    /// <summary>Calls back once, on any thread.</summary>
    void GetAppInstanceId(Action<string> callback);

    /// <param name="name">The event's name, unchecked.</param>
    /// <param name="parameters">Each an int, long, float, double, string or bool.</param>
    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters);

    void SetConsent(bool hasConsent);

    void SetUserId(string? userId);

    void SetUserProperty(string name, string? value);

    void SetSessionTimeoutDuration(long seconds);
}
