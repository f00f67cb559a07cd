/*
 * Tests the localization service: which language it starts in, how lookups fail, when a switch is
 * announced and whether a font covers a language's texts. It also checks how languages and device
 * cultures map to each other. Most tests build a LocalizedEngine, whose framework starts on the
 * first use of Service, so anything that influences the start must be set before that.
 */
using System.Globalization;
using Crumple.Engine.Text;

namespace Vessant.Localization.Tests;

public sealed class ServiceTests
{
    private const string NoSuchIdentifier = "There's no language with identifier";

    /// <summary>
    /// An Austrian device gets German because the language matches although the region doesn't.
    /// Forcing the default skips the device. Swahili isn't offered and French is withdrawn, so both
    /// fall to the default. When the default is withdrawn as well, "British English" is found
    /// although its name isn't plain "English".
    /// </summary>
    [Theory]
    [InlineData("de-AT", "turkish", false, "German")]
    [InlineData("tr-TR", "German", false, "turkish")]
    [InlineData("de-DE", "turkish", true, "turkish")]
    [InlineData("sw-KE", "German", false, "German")]
    [InlineData("fr-FR", "German", false, "German")]
    [InlineData("ja-JP", "French", false, "British English")]
    public void The_start_tries_the_device_then_the_default_then_any_English(
        string device, string defaultLanguage, bool force, string expected)
    {
        using var engine = new LocalizedEngine(
            $""" "defaultLanguage": "{defaultLanguage}", "forceDefaultLanguage": {(force ? "true" : "false")}, """);
        // Rows that fall back log failed lookups on the way and others need not, so the error is
        // allowed rather than expected.
        engine.Log.AllowError(NoSuchIdentifier);
        // Must come before engine.Service is touched, as that starts the framework and picks the
        // language.
        Device.Culture = new CultureInfo(device);
        Assert.Equal(expected, engine.Service.ActiveLanguage?.Name);
    }

    [Fact]
    public void With_nothing_on_offer_the_framework_still_starts_and_keys_are_shown()
    {
        using var engine = new LocalizedEngine(languages: """[{ "name": "English", "isSupported": false }]""");
        engine.Log.AllowError(NoSuchIdentifier);
        engine.Log.ExpectError("Language to set is null");
        // No language is active, yet the lookup neither throws nor returns null: it answers with
        // the key.
        Assert.Equal("speed", engine.Service.GetString("speed"));
        Assert.True(Core.IsInitialized);
    }

    [Theory]
    [InlineData(false, "", "Speed", "speed")]
    [InlineData(true, "key is empty", "key not found in lang British English / Speed", "language is null / speed")]
    public void Failed_lookups_answer_with_the_key_or_an_explanation(
        bool explain, string empty, string wrongCase, string withdrawn)
    {
        using var engine = LocalizedEngine.InEnglish(explain ? """ "returnDebugInfoInLocalizedStrings": true, """ : "");
        var service = engine.Service;
        // Keys are case-sensitive, so "Speed" isn't found, while language names are not, as
        // "GERMAN" below shows. A withdrawn language counts as none at all.
        Assert.Equal((empty, wrongCase, withdrawn),
            (service.GetString(""), service.GetStringFormat("Speed", "1"), service.GetString("speed", "French")));
        Assert.Equal(("Level 7", "Tempo"), (service.GetStringFormat("level", "7"), service.GetString("speed", "GERMAN")));
        // The service lets the format error out to its caller, whereas labels log it and show the
        // unformatted text.
        Assert.Throws<FormatException>(() => service.GetStringFormat("level"));
    }

    [Fact]
    public void Only_a_real_switch_to_an_offered_language_is_announced()
    {
        using var engine = LocalizedEngine.InEnglish();
        List<string> announced = [];
        engine.Service.LanguageChanged += language => announced.Add(language.Name);
        engine.Log.ExpectError("Attempting to set language 'German' but it is not defined in Config");

        // A fresh object with a known name isn't the configured one, so it is logged and refused.
        // The name "French" finds nothing and throws. The system language then really switches,
        // and the command asks for the language already active, so a single announcement remains.
        engine.Service.SetActiveLanguage(new Language { name = "German" });
        Assert.Throws<ArgumentNullException>(() => engine.Service.SetActiveLanguage("French"));
        engine.Service.SetActiveLanguage(SystemLanguage.Turkish);
        LocalizationCommands.SetActiveLanguage(new LanguageParam { language = "turkish" });

        Assert.Equal(["turkish"], announced);
    }

    [Fact]
    public void A_font_is_refused_for_one_missing_glyph_and_scanned_only_once()
    {
        using var engine = LocalizedEngine.InEnglish();
        var empty = new Font("Empty");
        Assert.False(engine.Service.ValidateFont(empty, "German"));
        Assert.False(engine.Service.ValidateFont(empty, "German"));
        // The scan stops at the S that opens the German text, and the second call reuses the
        // answer, so the message isn't logged again.
        Assert.Equal(1, engine.Log.Count("Unsupported character 'S' (83) in text \"Stufe {0}\""));
    }

    /// <summary>
    /// Placeholders and line breaks draw nothing themselves, so even a font without glyphs covers
    /// them. A doubled brace is drawn as one and needs a glyph. Malformed braces give a warning but
    /// don't count against the font.
    /// </summary>
    [Theory]
    [InlineData("{0}{1:N0}\n", true, 0)]
    [InlineData("{0}x", false, 0)]
    [InlineData("{{", false, 0)]
    [InlineData("}}", false, 0)]
    [InlineData("}", true, 1)]
    [InlineData("{0{}", true, 1)]
    public void Placeholders_need_no_glyphs_but_escaped_braces_do(string text, bool covered, int warnings)
    {
        using var engine = LocalizedEngine.InEnglish();
        Assert.Equal(covered, GlyphCoverage.Covers(new Font("Empty"), text));
        Assert.Equal(warnings, engine.Log.Count("Incorrect curly brackets"));
    }

    /// <summary>
    /// An unusable culture name must not throw: the property still returns a culture. Null and
    /// empty settings differ, as only the empty one leads from the name Malay to ms-MY.
    /// </summary>
    [Theory]
    [InlineData("Malay", "", "ms-MY")]
    [InlineData("Malay", null, "en-US")]
    [InlineData("Malay", "no such culture", "")]
    [InlineData("Elvish", "", "")]
    public void A_language_finds_its_culture(string name, string? configured, string expected) =>
        Assert.Equal(expected, new Language { name = name, cultureInfoName = configured }.CultureInfo.Name);

    /// <summary>
    /// The script outranks the region: zh-Hans-HK is simplified although it names Hong Kong.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    public void The_system_culture_names_the_device_language(string culture, SystemLanguage expected)
    {
        using var engine = new TestEngine();
        Device.Culture = new CultureInfo(culture);
        Assert.Equal(expected, Device.Language);
    }
}
