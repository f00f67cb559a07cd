namespace Crumple.Gallery.Shots;

/// <summary>The moments of a level, for shots that play the real game up to one of them.</summary>
internal static class Play
{
    private const float Patience = 15;

    private static PressArmController Press => PressArmController.Instance;

    /// <summary>A level of several vehicles, with the first one standing in the press.</summary>
    public static Shot In(string scenery, string name, Action<HeadlessRun> play) => Shot.InGame(name, run =>
    {
        run.Run(seconds: 2);
        play(run);
    }, () =>
    {
        LanguagesPanel.ChoosedLanguageOnLaunch = true;
        Preferences.SetInt("attemptsCounter", 1);
        Preferences.SetInt("cl", 26);
        Preferences.SetInt(GameManager.GAMEPLAY_TYPE, (int)GameManager.GameplayType.power);
        Preferences.SetString("loadedScenarioName", scenery);
    });

    public static HeadlessRun CrushTo(this HeadlessRun run, float travel)
    {
        run.Pointer.Hold(0.5f, 0.3f);
        run.TryRunUntil(() => !Press.isBlocked, Patience);
        run.TryRunUntil(() => Press.currentMoveFactor >= travel || Press.isBlocked, Patience);
        return run;
    }

    /// <summary>Crushes vehicles, and stops as the doors open under the last of them.</summary>
    public static HeadlessRun Crush(this HeadlessRun run, int vehicles = 1)
    {
        for (var i = 0; i < vehicles; i++)
        {
            run.CrushTo(travel: 1);
        }

        return run;
    }

    public static void HideScreens() => Scenes.FindAll<Canvas>().ForEach(canvas => canvas.Node.SetActive(false));
}
