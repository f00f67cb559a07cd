/*
 * Writes the authored texts as a tree with one subtree for each named language and one property
 * for each keyed text, leaving out entries whose name or key is null or empty.
 */
namespace Vessant.Localization;

/// <summary>All translations in the form in which they are authored, and their conversion to the stored tree.</summary>
public sealed class LanguageTranslationsCollection : ICustomJsonSerialization
{
    public List<LanguageTranslations> languageTranslations = [];

    /// <summary>
    /// Writing and lookup both pass names through here, so "English" is stored and found as
    /// "english" in whatever culture the device runs.
    /// </summary>
    public static string ConvertLanguageToConfigString(string languageName) => languageName.ToLowerInvariant();

    public static string ConverLanguageToConfigString(string languageName) => ConvertLanguageToConfigString(languageName);

    public PropertyTree Serialize()
    {
        var tree = new PropertyTree();
        foreach (var language in languageTranslations.Where(language => !string.IsNullOrEmpty(language.languageName)))
        {
            var texts = new PropertyTree();
            foreach (var entry in language.translationKeyValues.Where(entry => !string.IsNullOrEmpty(entry.key)))
            {
                texts.AddProperty(entry.key, entry.value);
            }

            tree.AddPropertyTree(ConvertLanguageToConfigString(language.languageName), texts);
        }

        return tree;
    }

    public void Deserialize(PropertyTree tree)
    {
    }
}
