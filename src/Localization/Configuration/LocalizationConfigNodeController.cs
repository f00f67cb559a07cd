/*
 * Looks up languages and translated texts in a loaded configuration. Load must run first: it keeps
 * the deserialized node for settings and languages, and the raw tree for the texts. GetLanguage
 * turns a name into a language, which the caller passes back with a key to the string methods.
 * Lookups by key end in TryLookUp, which finds the language's subtree and then the key, and
 * otherwise supplies a fallback text.
 */
using System.Globalization;

namespace Vessant.Localization;

/// <summary>Answers lookups of languages and texts from the configuration. Missing data is logged, never raised.</summary>
public sealed class LocalizationConfigNodeController
{
    private LocalizationConfigNode? configNode;
    private List<ILanguage> languagesCache = [];
    private PropertyTree? localizationPropertyTree;

    public void Load(Config? coreConfig, bool useUnsupportedLanguages)
    {
        if (coreConfig is null)
        {
            // Without a configuration, whatever was loaded before stays in use.
            return;
        }

        // The texts are taken from the tree itself because deserializing the node leaves its
        // translations collection empty.
        localizationPropertyTree = Subtree(Subtree(coreConfig, LocalizationConfigNode.ConfigKey),
            nameof(LocalizationConfigNode.languageTranslationsCollection));
        configNode = coreConfig.GetDeserializedPropertyTree<LocalizationConfigNode>(LocalizationConfigNode.ConfigKey);
        // The flag widens only this list; GetLanguage answers null for an unsupported language
        // either way.
        languagesCache = [.. configNode.languages?.Where(language => useUnsupportedLanguages || language.isSupported) ?? []];
    }

    public ILanguage? GetLanguage(string? languageName)
    {
        // The first entry wins where names differ only in case.
        var language = configNode?.languages?.Find(candidate => candidate.IsNamed(languageName));
        if (language is null)
        {
            Log.Error($"There's no language with identifier: '{languageName}' in the Localization Config Node.");
        }
        else if (!language.isSupported)
        {
            Log.Warning($"Language `{languageName}` is in config, but is unsupported.");
        }

        return language is { isSupported: true } ? language : null;
    }

    /// <summary>The list itself, not a copy.</summary>
    public List<ILanguage> GetAllLanguages() => languagesCache;

    public bool TryGetString(string? key, ILanguage? language, out string stringValue) =>
        TryLookUp(key, language, nameof(TryGetString), out stringValue);

    public string GetString(string? key, ILanguage? language)
    {
        TryGetString(key, language, out var text);
        return text;
    }

    /// <exception cref="FormatException">The text's placeholders do not fit the values.</exception>
    public bool TryGetStringFormat(string? key, ILanguage? language, out string stringValue, string[] values)
    {
        if (!TryLookUp(key, language, nameof(TryGetStringFormat), out stringValue))
        {
            return false;
        }

        // Only a text that was found is formatted, so braces in a fallback key cannot raise a
        // FormatException.
        stringValue = string.Format(CultureInfo.InvariantCulture, stringValue, values);
        return true;
    }

    public string GetStringFormat(string? key, ILanguage? language, string[] values)
    {
        TryGetStringFormat(key, language, out var text, values);
        return text;
    }

    public string[] GetAllStrings(ILanguage? language) =>
        [.. TextsOf(language)?.Properties.Values.Select(text => text.Value ?? "") ?? []];

    private static PropertyTree? Subtree(PropertyTree? tree, string key) => tree?.PropertyTrees.GetValueOrDefault(key);

    private PropertyTree? TextsOf(ILanguage? language) => language is null
        ? null
        : Subtree(localizationPropertyTree, LanguageTranslationsCollection.ConvertLanguageToConfigString(language.Name));

    /// <summary>
    /// A failed lookup still sets the text: the key itself, or an explanation if the configuration
    /// asks for one. For the key "play" and a null language that is "play" or "language is null /
    /// play".
    /// </summary>
    private bool TryLookUp(string? key, ILanguage? language, string operation, out string text)
    {
        var explain = configNode is { returnDebugInfoInLocalizedStrings: true };
        if (string.IsNullOrEmpty(key))
        {
            text = explain ? "key is empty" : "";
            return false;
        }

        if (language is null)
        {
            Log.Warning($"Language passed to '{operation}' is null.");
            text = explain ? $"language is null / {key}" : key;
            return false;
        }

        // A missing tree, language or key ends here alike, because each step passes null on.
        if (TextsOf(language)?.Properties.GetValueOrDefault(key) is not { } property)
        {
            Log.Warning($"Key '{key}' not found in localization data for '{language.Name}'");
            text = explain ? $"key not found in lang {language.Name} / {key}" : key;
            return false;
        }

        text = property.Value ?? "";
        return true;
    }
}
