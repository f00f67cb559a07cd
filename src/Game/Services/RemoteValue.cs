using System.Globalization;
using Vessant.Firebase;

namespace Crumple.Game.Services;

/// <summary>
/// The game's tuning from remote configuration. A read never fails: before the binding is ready, or if the key is missing
/// or unreadable, it gives the caller's default. An <c>editorValue</c> is for authoring tools, and is ignored here.
/// </summary>
public static class RemoteValue
{
    public static IFirebaseRemoteConfigService? RemoteConfigService => Core.GetService<IFirebaseRemoteConfigService>();

    public static bool IsRemoteConfigInitialized => RemoteConfigService?.IsRemoteConfigInitialized ?? false;

    public static bool IsRemoteConfigLoaded => RemoteConfigService?.IsRemoteConfigLoaded ?? false;

    public static string GetParameter(string keyName, string defaultValue = "", bool toUpper = false, string? editorValue = null)
    {
        var text = Find(keyName) ?? defaultValue;
        return toUpper ? text.ToUpper(Device.Culture) : text;
    }

    // Some cultures write the minus sign with a direction mark, and would not read "-1".
    public static int GetParameter(string keyName, int defaultValue, int editorValue = 0) =>
        int.TryParse(Find(keyName), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static float GetParameter(string keyName, float defaultValue, float editorValue = 0) =>
        float.TryParse(Find(keyName), NumberStyles.Any, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : defaultValue;

    public static bool GetParameter(string keyName, bool defaultValue, bool editorValue = false) =>
        bool.TryParse(Find(keyName), out var value) ? value : defaultValue;

    /// <summary>Separators at either end are dropped; empty pieces between two of them are kept.</summary>
    public static string[] GetSplitParameters(char separator, string keyName, string defaultValue, string? editorValue = null) =>
        GetParameter(keyName, defaultValue).Trim(separator) is { Length: > 0 } text ? text.Split(separator) : [];

    private static string? Find(string keyName) =>
        PluginsBinding.IsReady && RemoteConfigService is { } service && service.RemoteConfig.TryGetValue(keyName, out var text)
            ? text
            : null;
}
