namespace Vessant.Localization;

/// <summary>An authoring tool's copy of one sheet of translations. It is never stored in the configuration.</summary>
public class TranslationsGoogleSheetCache
{
    public string translationsSheetUrl = "";
    public string translationsSheetName = "";
    public List<LanguageTranslations> languages = [];
}
