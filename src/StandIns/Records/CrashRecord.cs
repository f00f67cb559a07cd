using Vessant.Firebase;
using Vessant.Privacy;

namespace Crumple.StandIns.Records;

/// <summary>Writes crash reports to a file in the data folder, each with the keys that were set at the time.</summary>
public sealed class CrashRecord : ICrashReportPlatform
{
    public const string FileName = "crashes.jsonl";

    private readonly ConsentedRecord record = new(FileName, ConsentTemplates.Analytics);
    private readonly Dictionary<string, object?> keys = [];
    private string? userId;

    public void SetCustomKey(string key, object? value) => keys[key] = value;

    public void SetUserId(string identifier) => userId = identifier;

    public void LogMessage(string message) => record.Append(new { message, userId, keys });

    public void LogException(Exception exception) => record.Append(
        new { Exception = exception.GetType().FullName, exception.Message, Stack = exception.StackTrace, userId, keys });

    public void SetCollectionEnabled(bool enabled) => record.Allow(enabled);
}
