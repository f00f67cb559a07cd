using System.Globalization;
using Vessant.Localization;

namespace Crumple.Game.Localization;

/// <summary>
/// Texts in the active language. The default stands in for an empty translation, and for every text until the service has
/// started; a key that the language lacks shows as the key.
/// </summary>
public static class LocalizeString
{
    public static CultureInfo Culture => RunningLocalization.Service?.ActiveLanguage?.CultureInfo ?? CultureInfo.InvariantCulture;

    public static string GetLocalize(string key, string defaultString = "") =>
        RunningLocalization.Service?.GetString(key) is { Length: > 0 } text ? text : defaultString;

    public static string GetStringFormat(string key, string defaultString, params string[] values) =>
        RunningLocalization.Service?.GetStringFormat(key, values) is { Length: > 0 } text
            ? text
            : string.Format(CultureInfo.InvariantCulture, defaultString, values);

    /// <summary>Capitals by the rules of the active language, in which a Turkish i keeps its dot.</summary>
    public static string ToUpper(string text) => text.ToUpper(Culture);

    public static string GetRandomShareTitle()
    {
        ShareKeys.GetRandomShareTitle(out var key, out var defaultTitle);
        return GetLocalize(key, defaultTitle);
    }

    public static string GetRandomShareText()
    {
        ShareKeys.GetRandomShareKey(out var key, out var defaultMessage);
        return GetLocalize(key, defaultMessage);
    }
}
