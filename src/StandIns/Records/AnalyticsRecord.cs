/*
 * Turns each analytics call into one JSON entry for a ConsentedRecord, which drops it unless
 * analytics consent allows it.
 */
using Vessant.Firebase;
using Vessant.Privacy;

namespace Crumple.StandIns.Records;

/// <summary>Writes analytics to a file in the data folder.</summary>
public sealed class AnalyticsRecord : IAnalyticsPlatform
{
    public const string FileName = "analytics.jsonl";

    private readonly ConsentedRecord record = new(FileName, ConsentTemplates.Analytics);

    public void GetAppInstanceId(Action<string> callback) => Later.Run(() => callback(InstallationIds.Get("app_instance_id")));

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters) =>
        record.Append(new { Event = name, parameters });

    /// <summary>
    /// Until the first call the stored decision applies; from then on the last value given here
    /// overrides it, for user ids and properties as well as events.
    /// </summary>
    public void SetConsent(bool hasConsent) => record.Allow(hasConsent);

    public void SetUserId(string? userId) => record.Append(new { userId });

    public void SetUserProperty(string name, string? value) => record.Append(new { UserProperty = name, value });

    public void SetSessionTimeoutDuration(long seconds) => record.Append(new { SessionTimeoutSeconds = seconds });
}
