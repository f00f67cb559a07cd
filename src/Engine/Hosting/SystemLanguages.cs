/*
 * Maps a culture's two-letter language code to one enum value, looking at the rest of the
 * culture's name only for Chinese.
 */
using System.Globalization;
using static Crumple.Engine.SystemLanguage;

namespace Crumple.Engine;

/// <summary>Names the language of an operating system's culture.</summary>
internal static class SystemLanguages
{
    /// <summary>
    /// Several codes may share a value, as the three Norwegian ones do. A code not listed gives
    /// Unknown, which includes the invariant culture's "iv".
    /// </summary>
    public static SystemLanguage Of(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "af" => Afrikaans,
        "ar" => Arabic,
        "eu" => Basque,
        "be" => Belarusian,
        "bg" => Bulgarian,
        "ca" => Catalan,
        "cs" => Czech,
        "da" => Danish,
        "nl" => Dutch,
        "en" => English,
        "et" => Estonian,
        "fo" => Faroese,
        "fi" => Finnish,
        "fr" => French,
        "de" => German,
        "el" => Greek,
        "he" => Hebrew,
        "hu" => Hungarian,
        "is" => Icelandic,
        "id" => Indonesian,
        "it" => Italian,
        "ja" => Japanese,
        "ko" => Korean,
        "lv" => Latvian,
        "lt" => Lithuanian,
        "no" or "nb" or "nn" => Norwegian,
        "pl" => Polish,
        "pt" => Portuguese,
        "ro" => Romanian,
        "ru" => Russian,
        "sr" or "hr" or "bs" => SerboCroatian,
        "sk" => Slovak,
        "sl" => Slovenian,
        "es" => Spanish,
        "sv" => Swedish,
        "th" => Thai,
        "tr" => Turkish,
        "uk" => Ukrainian,
        "vi" => Vietnamese,
        "zh" => IsTraditionalChinese(culture.Name.Split('-')) ? ChineseTraditional : ChineseSimplified,
        _ => Unknown,
    };

    /// <summary>
    /// An explicit Hans outweighs the region: "zh-Hans-HK" is simplified, whereas "zh-HK" and
    /// "zh-Hant" are traditional. A bare "zh" matches no tag and so counts as simplified.
    /// </summary>
    private static bool IsTraditionalChinese(string[] tags) =>
        !tags.Contains("Hans") && tags.Any(tag => tag is "Hant" or "TW" or "HK" or "MO");
}
