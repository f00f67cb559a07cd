using Crumple.Engine.Text;

namespace Vessant.Localization;

/// <summary>
/// The languages, the choice of the first one, and the font settings. The fields for an editor have no effect here.
/// </summary>
public class LocalizationConfigNode : ConfigNode
{
    public const string ConfigKey = "localization";
    public const string DefaultNodeFileName = "Localization Config Node";

    public bool useSystemLanguageDetectionInEditor;

    [DontSerializeToJson]
    public string languagesSheetUrl = "";

    [DontSerializeToJson]
    public string languagesDocSheetName = "languages";

    [DontSerializeToJson]
    public List<TranslationsGoogleSheetCache> translationsGoogleSheetCache = [];

    public bool forceEditorLanguage;
    public string activeEditorLanguage = "English";

    /// <summary>Starts in the default language whatever the device's is.</summary>
    public bool forceDefaultLanguage;
    public string defaultLanguage = "English";

    /// <summary>A failed lookup answers with an explanation instead of the key.</summary>
    public bool returnDebugInfoInLocalizedStrings;

    public List<Language>? languages = [new() { name = "English", translatedName = "English", cultureInfoName = "en-US" }];

    /// <summary>For writing a configuration. Reading one leaves it empty: texts are looked up in the tree itself.</summary>
    public LanguageTranslationsCollection? languageTranslationsCollection;

    public List<FontConfiguration>? fontsConfiguration = [new() { fontName = "Arial", lineHeightOffset = 0.94873f }];

    public override string Key => ConfigKey;

    public override bool WantsExternalUpdates => false;

    internal FontConfiguration? ConfigurationOf(Font font) => fontsConfiguration?.Find(entry => entry.fontName == font.Name);
}
