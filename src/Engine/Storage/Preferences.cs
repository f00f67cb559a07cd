namespace Crumple.Engine;

/// <summary>
/// Integers, floats and strings that outlast the program. A value of another type reads as absent, with a warning the
/// first time. Changes reach the disk within a second, off the frame's path. Main thread only.
/// </summary>
public static class Preferences
{
    private const float WriteDelay = 0.4f;
    private const float RetryDelay = 3;

    private static Dictionary<string, object> values = [];
    private static PreferencesFile? file;
    private static Task<bool>? writing;
    private static double? writeDueAt;
    private static HashSet<string> mistyped = [];

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            WriteIn(WriteDelay);
        }
    }

    /// <summary>Writes pending changes at the end of this frame, without the usual delay.</summary>
    public static void Save()
    {
        if (writeDueAt is not null)
        {
            writeDueAt = 0;
        }
    }

    internal static void Open(string folder)
    {
        file = new(folder);
        values = file.Read();
    }

    internal static void WriteIfDue()
    {
        if (writing is { IsCompleted: true })
        {
            FinishWriting();
        }

        if (writing is null && writeDueAt <= Time.ExactRealSeconds && file is not null)
        {
            StartWriting(file);
        }
    }

    /// <summary>Returns once everything is on disk, or has failed to get there.</summary>
    internal static void Flush()
    {
        FinishWriting();
        if (writeDueAt is not null)
        {
            writeDueAt = null;
            file?.TryWrite(values);
        }
    }

    private static T Get<T>(string key, T fallback)
    {
        switch (values.GetValueOrDefault(key))
        {
            case T value:
                return value;
            case { } other when mistyped.Add(key):
                // Only a hand-edited file holds these, and the next write of the key replaces it.
                EngineLog.Warning(FormattableString.Invariant(
                    $"The preference '{key}' holds {other}, which is not {KindOf<T>()}, and reads as absent."));
                return fallback;
            default:
                return fallback;
        }
    }

    private static string KindOf<T>() =>
        typeof(T) == typeof(int) ? "an integer" : typeof(T) == typeof(float) ? "a fraction" : "a text";

    private static void Set(string key, object value)
    {
        if (!value.Equals(values.GetValueOrDefault(key)))
        {
            values[key] = value;
            WriteIn(WriteDelay);
        }
    }

    private static void WriteIn(float seconds) => writeDueAt ??= Time.ExactRealSeconds + seconds;

    private static void StartWriting(PreferencesFile target)
    {
        writeDueAt = null;
        var snapshot = values.ToArray();
        writing = Task.Run(() => target.TryWrite(snapshot));
    }

    private static void FinishWriting()
    {
        if (writing is { Result: false })
        {
            WriteIn(RetryDelay);
        }

        writing = null;
    }

    [ProcessReset]
    private static void ResetStatics() => (values, file, writing, writeDueAt, mistyped) = ([], null, null, null, []);
}
