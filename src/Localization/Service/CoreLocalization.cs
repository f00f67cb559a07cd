/*
 * Adds static properties to Core that look the localisation service up anew on each access, so
 * callers must allow for null.
 */
namespace Vessant.Localization;

/// <summary>The localisation service's place on the framework's facade.</summary>
public static class CoreLocalization
{
    extension(Core)
    {
        public static ILocalizationService? Localization => Core.GetBoundService<ILocalizationService>();

        [Obsolete("Locale is obsolete and will be removed in the future. Use Localization instead.")]
        public static ILocalizationService? Locale => Core.Localization;
    }
}
