using System.Globalization;
using Vessant.Firebase;

namespace Crumple.Game.Services;

/// <summary>
/// The game's tuning from remote configuration. A read never fails: before the binding is ready, or if the key is missing
/// or unreadable, it gives the caller's default. An <c>editorValue</c> is for authoring tools, and is ignored here.
/// </summary>
public static class RemoteValue
{
    private static HashSet<string> unreadable = [];

    private delegate bool Parse<T>(string text, out T value);

    public static IFirebaseRemoteConfigService? RemoteConfigService => Core.GetService<IFirebaseRemoteConfigService>();

    public static bool IsRemoteConfigInitialized => RemoteConfigService?.IsRemoteConfigInitialized ?? false;

    public static bool IsRemoteConfigLoaded => RemoteConfigService?.IsRemoteConfigLoaded ?? false;

    public static string GetParameter(string keyName, string defaultValue = "", bool toUpper = false, string? editorValue = null)
    {
        // Callers compare the capitals with their own, which a Turkish or Azeri system would write with a dotted I.
        var text = Find(keyName) ?? defaultValue;
        return toUpper ? text.ToUpperInvariant() : text;
    }

    // Some cultures write the minus sign with a direction mark, and would not read "-1".
    public static int GetParameter(string keyName, int defaultValue, int editorValue = 0) =>
        Read(keyName, defaultValue, "a whole number", static (string text, out int value) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value));

    public static float GetParameter(string keyName, float defaultValue, float editorValue = 0) =>
        Read(keyName, defaultValue, "a number", static (string text, out float value) =>
            float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value) && float.IsFinite(value));

    public static bool GetParameter(string keyName, bool defaultValue, bool editorValue = false) =>
        Read(keyName, defaultValue, "true or false", bool.TryParse);

    /// <summary>Separators at either end are dropped; empty pieces between two of them are kept.</summary>
    public static string[] GetSplitParameters(char separator, string keyName, string defaultValue, string? editorValue = null) =>
        GetParameter(keyName, defaultValue).Trim(separator) is { Length: > 0 } text ? text.Split(separator) : [];

    /// <summary>An empty value counts as absent; any other that cannot be read is reported once a launch.</summary>
    private static T Read<T>(string keyName, T defaultValue, string kind, Parse<T> parse)
    {
        if (Find(keyName) is not { Length: > 0 } text)
        {
            return defaultValue;
        }

        if (parse(text, out var value))
        {
            return value;
        }

        if (unreadable.Add(keyName))
        {
            EngineLog.Warning($"The remote value '{keyName}' is '{text}', which is not {kind}; {defaultValue} is used.");
        }

        return defaultValue;
    }

    private static string? Find(string keyName) =>
        PluginsBinding.IsReady && RemoteConfigService is { } service && service.RemoteConfig.TryGetValue(keyName, out var text)
            ? text
            : null;

    [ProcessReset]
    private static void ResetStatics() => unreadable = [];
}
