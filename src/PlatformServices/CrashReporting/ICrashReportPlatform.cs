namespace Vessant.Firebase;

/// <summary>Where crash reports go. Until it is told of consent it follows its own default.</summary>
public interface ICrashReportPlatform
{
    /// <param name="key">The name under which reports carry the value.</param>
    /// <param name="value">A string, int, float or bool.</param>
    void SetCustomKey(string key, object? value);

    void LogMessage(string message);

    void SetUserId(string identifier);

    void LogException(Exception exception);

    void SetCollectionEnabled(bool enabled);
}
