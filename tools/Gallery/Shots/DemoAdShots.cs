/*
 * Starts each shot in the game's menu, lets it run for two seconds, shows one ad or the tester
 * tools, and takes the picture after a wait of the shot's own. That wait alone tells the first two
 * videos apart: 2.2 seconds in, and 5.5.
 */
using Crumple.Sdk;
using Vessant.Localization;

namespace Crumple.Gallery.Shots;

/// <summary>The three demo ads and the tester menu, over the menu of a returning player.</summary>
internal sealed class DemoAdShots : IShotSet
{
    private const string Placement = "gallery";

    public IEnumerable<Shot> Shots =>
    [
        After("ads-video", seconds: 2.2f, () => ZORAKIT.ShowRewarded(Placement)),
        After("ads-video-earned", seconds: 5.5f, () => ZORAKIT.ShowRewarded(Placement)),
        After("ads-video-German", seconds: 1, () =>
        {
            Core.Localization!.SetActiveLanguage("German");
            ZORAKIT.ShowRewarded(Placement);
        }),
        After("ads-interstitial", seconds: 1, () => ZORAKIT.ShowInterstitial(Placement)),
        After("ads-banner", seconds: 1, ZORAKIT.ShowBanner),
        After("ads-tester-menu", seconds: 2, () =>
        {
            // Comes before TesterGUI.Instance is used, which is taken to exist from here on.
            ZORAKIT.Instance!.InitTesterGUIEditor();
            TesterGUI.Instance!.ShowTesterGUI();
            ZORAKIT.ShowFPSCounter(0.8f, 0.75f);
        }),
    ];

    /// <summary>
    /// The last argument is the preparation: though written after the play, it runs before the game
    /// starts.
    /// </summary>
    private static Shot After(string name, float seconds, Action show) => Shot.InGame(name, run =>
    {
        run.Run(seconds: 2);
        show();
        run.Run(seconds);
    }, () => Preferences.SetInt("attemptsCounter", 2));
}
