/*
 * Checks the shipped translations as a whole against the running localisation service. Keys from
 * the configuration and from the code are pooled, and FaultOf examines each pair of key and
 * language. Faults are gathered as lines of text and compared with an empty list, so one run
 * reports them together.
 */
using System.Text.RegularExpressions;
using Crumple.Content.Art;
using Crumple.Game.Localization;
using Vessant;
using Vessant.Localization;
using Vessant.Utility;

namespace Crumple.Content.Tests;

public sealed partial class TranslationTests : IDisposable
{
    private readonly TestEngine engine = new(ShippedLanguages.Launch);

    /// <summary>
    /// Also matches a brace without its partner: "{0" and a lone "}" count as placeholders, so a
    /// broken one differs from the English text.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}?|\}")]
    private static partial Regex Placeholder { get; }

    private static ILocalizationService Service => Core.Localization!;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_key_has_a_text_the_same_placeholders_and_its_glyphs_in_every_language()
    {
        var languages = Service.GetAllLanguages();
        // Pooling the languages' keys means that a key found in just one of them is demanded of
        // the others.
        var keys = languages.SelectMany(KeysOf).Concat(KeysInCode()).Distinct().ToList();

        Assert.Equal(13, languages.Count);
        Assert.Empty(from language in languages
                     from key in keys
                     let fault = FaultOf(key, language)
                     where fault is not null
                     select $"{language.Name} \"{key}\": {fault}");
        Assert.All(languages, language => Assert.Equal(language.TranslatedName, Service.GetString("language_name", language)));
        Assert.All(languages, language => Assert.NotEmpty(language.CultureInfo.Name));
    }

    [Fact]
    public void The_shipped_data_composes_letters_and_leaves_compatibility_forms_alone() =>
        Assert.Equal("\u1EC7 \u00BD", Service.ApplyBiDi("e\u0302\u0323 \u00BD"));

    private static IEnumerable<string> KeysOf(ILanguage language) =>
        Core.Config.GetPropertyTree($"localization/languageTranslationsCollection/{language.Name.ToLowerInvariant()}")!
            .Properties.Keys;

    /// <summary>
    /// Takes the constants by their "_Key" suffix; a field named otherwise goes unchecked. The
    /// literals at the end have no such field and must be kept up by hand.
    /// </summary>
    private static IEnumerable<string> KeysInCode() => new[] { typeof(LocalizeKeys), typeof(GameLocalizeKeys) }
        .SelectMany(table => table.GetFields())
        .Where(field => field.Name.EndsWith("_Key", StringComparison.Ordinal))
        .Select(field => (string)field.GetValue(null)!)
        .Concat([.. ShareKeys.ShareTitle_Keys, .. ShareKeys.ShareMessages_Keys])
        .Concat(["wait_for_unlock", "common", "rare", "legendary"]);

    /// <summary>
    /// Returns the first fault found, or null for a sound text.
    /// </summary>
    private static string? FaultOf(string key, ILanguage language)
    {
        if (!Service.TryGetString(key, language, out var text) || string.IsNullOrWhiteSpace(text))
        {
            return "no text";
        }

        if (!PlaceholdersOf(text).SequenceEqual(PlaceholdersOf(Service.GetString(key, "English"))))
        {
            return "other placeholders than in English";
        }

        // Upper-casing and bidirectional shaping can yield characters the text itself lacks, as
        // when Turkish turns i into İ, so their results need glyphs as well.
        var drawn = text + text.ToUpper(language.CultureInfo) + Service.ApplyBiDi(text);
        var missing = string.Concat(drawn.Distinct().Where(character => !FontUtility.FontHasCharacter(Fonts.Display, character)));
        return missing.Length > 0 ? $"no glyphs for {missing} (run scripts/fonts)" : null;
    }

    /// <summary>
    /// Sorted, so a translation may reorder its placeholders but not drop or repeat one.
    /// </summary>
    private static IEnumerable<string> PlaceholdersOf(string text) =>
        Placeholder.Matches(text).Select(match => match.Value).Order();
}
