/*
 * Tells whether the device's language or the game's active language bears one of three Chinese
 * names; a missing service or language counts as no.
 */
using Vessant.Localization;

namespace Crumple.Game.Services;

/// <summary>Where the player is, as far as languages tell.</summary>
public static class RegionUtils
{
    public static string UsedRegion => "";

    public static bool IsChineseRegion =>
        IsChinese(Device.Language.ToString()) || UsedRegion == "CN"
        || IsChinese(Core.GetService<ILocalizationService>()?.ActiveLanguage?.Name);

    private static bool IsChinese(string? language) => language is "Chinese" or "ChineseSimplified" or "ChineseTraditional";
}
