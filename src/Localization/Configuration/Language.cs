/*
 * Describes a configured language and works out the culture that goes with it. The public fields
 * hold the settings, and the properties expose them through ILanguage. The culture is resolved on
 * first use from the configured name, the device or the CultureInfos table, and then kept.
 */
using System.Globalization;

namespace Vessant.Localization;

/// <summary>One entry of the configuration's language list.</summary>
public sealed class Language : ILanguage
{
    public string name = "";

    /// <summary>An unsupported language stays in the configuration but is not offered.</summary>
    public bool isSupported = true;
    public string translatedName = "";
    public bool rightToLeft;

    /// <summary>Absent for the device's culture; empty for the one that <see cref="CultureInfos"/> gives the name.</summary>
    public string? cultureInfoName;

    /// <summary>
    /// Filled by the first read of CultureInfo and not renewed, so name and cultureInfoName have to
    /// be set before that.
    /// </summary>
    private CultureInfo? cultureInfo;

    public static IReadOnlyDictionary<string, string> CultureInfos { get; } = new Dictionary<string, string>
    {
        ["English"] = "en-US",
        ["Arabic"] = "ar-SA",
        ["ChineseSimplified"] = "zh-CN",
        ["ChineseTraditional"] = "zh-HK",
        ["Danish"] = "da-DK",
        ["Dutch"] = "nl-NL",
        ["Finnish"] = "fi-FI",
        ["French"] = "fr-FR",
        ["German"] = "de-DE",
        ["Hindi"] = "hi-IN",
        ["Indonesian"] = "id-ID",
        ["Italian"] = "it-IT",
        ["Japanese"] = "ja-JP",
        ["Korean"] = "ko-KR",
        ["Malay"] = "ms-MY",
        ["Norwegian"] = "nb-NO",
        ["Polish"] = "pl-PL",
        ["Portuguese"] = "pt-PT",
        ["Russian"] = "ru-RU",
        ["Spanish"] = "es-ES",
        ["Swedish"] = "sv-SE",
        ["Thai"] = "th-TH",
        ["Turkish"] = "tr-TR",
        ["Vietnamese"] = "vi-VN",
    };

    public string Name => name;

    public string TranslatedName => translatedName;

    public bool RightToLeft => rightToLeft;

    public string CultureInfoName => cultureInfoName ?? Device.Culture.Name;

    public CultureInfo CultureInfo => cultureInfo ??= CreateCulture();

    /// <summary>
    /// Ignores case, unlike the lookup in CultureInfos, whose keys must match the name exactly.
    /// </summary>
    internal bool IsNamed(string? identifier) => string.Equals(name, identifier, StringComparison.OrdinalIgnoreCase);

    private CultureInfo CreateCulture()
    {
        var cultureName = CultureInfoName.Length > 0 ? CultureInfoName : CultureInfos.GetValueOrDefault(name, "");
        try
        {
            return CultureInfo.GetCultureInfo(cultureName, predefinedOnly: true);
        }
        catch (ArgumentException)
        {
            // An unknown culture name raises CultureNotFoundException, an ArgumentException, and
            // ends in the invariant culture instead of failing the caller.
            return CultureInfo.InvariantCulture;
        }
    }
}
