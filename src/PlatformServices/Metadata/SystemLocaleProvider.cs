/*
 * Splits the host's culture name into language and country once, in Initialize, and serves the
 * outcome from static properties. Before that call, and after a process reset, the culture is
 * invariant and the region is the runtime's current one.
 */
using System.Globalization;

namespace Vessant.ApplicationMetadata;

/// <summary>The device's language and country, as they were when the program started.</summary>
public static class SystemLocaleProvider
{
    private static RegionInfo? region;

    public static CultureInfo CultureInfo { get; private set; } = CultureInfo.InvariantCulture;

    public static RegionInfo RegionInfo => region ?? RegionInfo.CurrentRegion;

    /// <summary>Call once the host has described the device, before the first scene.</summary>
    public static void Initialize()
    {
        var locale = Device.Culture.Name.Split('-');
        var language = locale[0];
        if (language.Length == 0)
        {
            (CultureInfo, region) = (CultureInfo.CurrentCulture, null);
            return;
        }

        // The last part is the country, so a script in between is skipped: "zh-Hant-TW" gives "zh"
        // and "TW", while "en" alone gives an empty country.
        var country = locale.Length > 1 ? locale[^1] : "";
        region = IfKnown(() => new RegionInfo(country));
        // A pair that is not predefined falls back to the language alone. That second lookup is
        // outside IfKnown, so its exception reaches the caller.
        CultureInfo = IfKnown(() => CultureInfo.GetCultureInfo($"{language}-{country}", predefinedOnly: true))
            ?? CultureInfo.GetCultureInfo(language);
    }

    private static T? IfKnown<T>(Func<T> lookUp)
        where T : class
    {
        try
        {
            return lookUp();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    [ProcessReset]
    private static void ResetStatics() => (CultureInfo, region) = (CultureInfo.InvariantCulture, null);
}
