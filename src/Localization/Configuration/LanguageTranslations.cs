namespace Vessant.Localization;

/// <summary>The authored texts of one language.</summary>
public class LanguageTranslations
{
    public string languageName = "";
    public List<TranslationKeyValue> translationKeyValues = [];
}
