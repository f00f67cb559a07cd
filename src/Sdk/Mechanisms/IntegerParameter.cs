using System.Globalization;

namespace Crumple.Sdk;

/// <summary>Reads the intervals and caps of cross-promotion.</summary>
internal static class IntegerParameter
{
    /// <summary>
    /// An empty parameter leaves the setting as it is; one that is no whole number, such as "NaN" or one beyond an int, is
    /// reported and sets it to the fallback.
    /// </summary>
    /// <returns>Whether a number was read.</returns>
    public static bool ReadInto(ref int setting, string key, int fallback)
    {
        var text = ZORAKIT.GetParameter(key);
        if (text.Length == 0)
        {
            return false;
        }

        var isNumber = int.TryParse(text, CultureInfo.InvariantCulture, out var number);
        if (!isNumber)
        {
            EngineLog.Warning($"The parameter '{key}' is '{text}', which is not a whole number; {fallback} is used.");
        }

        setting = isNumber ? number : fallback;
        return isNumber;
    }
}
