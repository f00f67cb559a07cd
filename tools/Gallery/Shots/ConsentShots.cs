/*
 * Photographs the consent dialog in a game whose language counts as chosen but whose consent is
 * left undecided, unlike in Shot.InGame, which decides it before the game starts. Each shot
 * patches the configuration, lets the game run, switches the language if asked, and may go on to
 * the second layer.
 */
using Crumple.Desktop;
using Crumple.Engine.UI;
using Crumple.Game.Localization;
using Crumple.StandIns.Privacy;
using Vessant;
using Vessant.Localization;

namespace Crumple.Gallery.Shots;

/// <summary>The consent dialog's two layers, also in languages that strain it and with a privacy policy to link to.</summary>
internal sealed class ConsentShots : IShotSet
{
    private const string WithPolicy = """{"core_applicationMetadata":{"privacyPolicyUrl":"https://example.com/privacy"}}""";

    public IEnumerable<Shot> Shots =>
    [
        Dialog("consent-question", language: null, choices: false),
        Dialog("consent-choices", language: null, choices: true),
        Dialog("consent-question-German", "German", choices: false, WithPolicy),
        Dialog("consent-choices-Russian", "Russian", choices: true, WithPolicy),
        Dialog("consent-choices-Arabic", "Arabic", choices: true),
    ];

    private static Shot Dialog(string name, string? language, bool choices, string patch = "{}") => new(
        name,
        options => Composition.Launch(options, () => LanguagesPanel.ChoosedLanguageOnLaunch = true),
        run =>
        {
            ConfigTools.ApplyPatch(patch, permanent: false);
            // The dialog has to be open after this second: no frame runs between here and the
            // search for it, and its result is used unchecked.
            run.Run(seconds: 1);
            if (language is not null)
            {
                Core.Localization!.SetActiveLanguage(language);
            }

            var dialog = Scenes.Find<ConsentDialog>()!.Node;
            if (choices)
            {
                // Click has to bring up the second layer at once, as the toggle is looked for
                // without a frame in between.
                dialog.Find("MoreOptions")!.Require<Button>().Click();
                dialog.Find("Analytics")!.Require<Toggle>().IsOn = true;
            }

            run.Run(seconds: 1);
        });
}
