namespace Vessant.Localization.Tests;

/// <summary>An engine with the framework prepared on a small configuration of four languages, one of them withdrawn.</summary>
internal sealed class LocalizedEngine : TestEngine
{
    private const string Languages = """
        [
          { "name": "German", "cultureInfoName": "de-DE" },
          { "name": "British English", "cultureInfoName": "en-GB" },
          { "name": "turkish", "cultureInfoName": "tr-TR" },
          { "name": "French", "isSupported": false }
        ]
        """;

    /// <param name="settings">Further members of the localisation node, each followed by a comma.</param>
    /// <param name="automatic">Whether the first use starts the framework.</param>
    /// <param name="languages">The node's language list.</param>
    public LocalizedEngine(string settings = "", bool automatic = true, string languages = Languages)
    {
        Resources.Register(LocalizationService.BidiDataPath, () => """
            { "decomMapping": { "1570": "\u0627\u0653", "x": "y" }, "composeMapping": { "\u0627\u0653": "\u0622" } }
            """);
        TestFramework.Prepare($$"""
            {
              "servicesFacade": { "initializeCoreAutomatically": {{(automatic ? "true" : "false")}} },
              "localization": {
                {{settings}}
                "languages": {{languages}},
                "languageTranslationsCollection": {
                  "british english": { "level": "Level {0}", "pair": "{0} of {1}", "speed": "Speed" },
                  "german": { "level": "Stufe {0}", "speed": "Tempo" },
                  "turkish": { "level": "Seviye {0}" }
                }
              }
            }
            """, typeof(LocalizationService).Assembly.GetTypes());
    }

    public ILocalizationService Service => Core.Localization!;

    /// <summary>Starts in English by its name, without the failed lookups of a fallback.</summary>
    public static LocalizedEngine InEnglish(string settings = "", bool automatic = true) =>
        new($"""{settings} "forceDefaultLanguage": true, "defaultLanguage": "British English",""", automatic);
}
