using System.Globalization;

namespace Crumple.Game.Screens;

/// <summary>How the screens write numbers and capitals, by the rules of the player's language.</summary>
public static class ScreenText
{
    public static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The digits are always the Western ones, among which the Arabic thousands mark would be out of place.</summary>
    public static string Grouped(int value) => value.ToString("N0", LocalizeString.Culture).Replace('\u066C', ',');

    public static string Times(int factor) => "X" + Plain(factor);

    public static string Upper(string text) => LocalizeString.ToUpper(text);

    public static string Format(string key, string fallback, string value) =>
        LocalizeString.GetStringFormat(key, fallback, [value]);
}
