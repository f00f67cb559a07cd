/*
 * Launches an engine with the localization alone, not the whole game, and photographs one page of
 * text in each of several languages. The page is spawned first and the language set afterwards, so
 * the keyed texts have to follow the change; two frames then pass before the picture.
 */
using Crumple.Content.Data;
using Crumple.Engine.Text;
using Crumple.Engine.UI;
using Vessant.Initialization;
using Vessant.Localization;
using Vessant.Utility;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.Gallery.Shots;

/// <summary>A specimen of each script: signs, wrapped sentences, numbers within text, and every language's own name.</summary>
internal sealed class LanguageShots : IShotSet
{
    /// <summary>
    /// These go to SetActiveLanguage as they stand and into the shots' names, so a change here also
    /// changes which names a filter matches.
    /// </summary>
    private static readonly string[] Languages =
        ["German", "Turkish", "Russian", "Arabic", "Hebrew", "Japanese", "Korean", "ChineseSimplified"];

    public IEnumerable<Shot> Shots => Languages.Select(language => new Shot($"script-{language}", LaunchLocalization, run =>
    {
        Scenes.Spawn(Canvas.Create("Specimen").With(Specimen()));
        Core.Localization!.SetActiveLanguage(language);
        run.Step(2);
    }));

    /// <summary>
    /// The order matters: the assemblies are named and the configuration registered before the
    /// hooks run, and Core.Localization is used unchecked once this returns.
    /// </summary>
    private static Runtime LaunchLocalization(RuntimeOptions options)
    {
        var runtime = new Runtime(options);
        ReflectionUtility.UseAssemblies([typeof(LocalizationService).Assembly, typeof(ShippedConfiguration).Assembly]);
        ShippedConfiguration.Register();
        LoadHooks.BeforeFirstScene();
        Font.Default = Fonts.Fallback;
        return runtime;
    }

    /// <summary>
    /// Needs the localization up, since it lists the languages as it is built. Their buttons stand
    /// three to a row at x = 40, 380 and 720, with 20 between them; the fifth, at index 4, goes to
    /// (380, 1400). Raw takes each language's name as it is, where Key and Caps take the key of a
    /// text.
    /// </summary>
    private static RectNode[] Specimen() =>
    [
        Page(),
        Panel("Panel", (60, 100, 960, 900), Caps("settings")).With(
            Caption((70, 100, 820, 230), Sentence(42), Key("consent_intro")),
            Row((70, 350, 820, 120), Icons.Globe, Key("vehicles_crushed", "1,250")),
            Row((70, 490, 820, 120), Icons.Sound, Key("demo_reward_in", "3")),
            PushButton("Deny", (70, 640, 400, 120), Tone.Blue, Caps("consent_deny_all")),
            PushButton("Accept", (490, 640, 400, 120), Tone.Blue, Caps("consent_accept_all")),
            Caption((70, 775, 820, 60), Quiet(36), Key("consent_analytics_detail"))),
        Caption((60, 1030, 960, 100), Outlined(64), Caps("hold_to_crush")),
        Caption((60, 1130, 960, 100), Outlined(80), Caps("level_id", "12")),
        .. Core.Localization!.GetAllLanguages().Select((language, i) =>
            PushButton("Name", (40 + i % 3 * 340, 1280 + i / 3 * 120, 320, 104), Tone.Light, Raw(language.TranslatedName))),
    ];
}
