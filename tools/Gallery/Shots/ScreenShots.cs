/*
 * Puts the running game into one screen state after another and pictures each. Apart from the
 * first run, which stores nothing beforehand, a shot goes through Later: it stores a level, coins
 * and upgrades for the launch, lets the menu come up, calls the shot's own action and then runs on
 * for a settle time. The actions work on live controllers or click buttons by node name, so they
 * depend on those names and on fixed scenery and vehicle positions.
 */
namespace Crumple.Gallery.Shots;

/// <summary>Every screen of the real game, in each of its states.</summary>
internal sealed class ScreenShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        Shot.InGame("screen-first-run", run => run.Run(2.5f)),
        Later("menu", _ => { }),
        Later("menu-rich", _ => { }, coins: 1_248_250, stored: () =>
        {
            // Replaces the 7 that Later has just written, since the stored callback runs after the
            // defaults.
            Preferences.SetInt("ulspeed", 100);
            Preferences.SetInt("NewMissionsTimeStart", TimeUtils.GetNowSeconds());
        }),
        Later("menu-safe", _ => { }, level: 14),
        Later("toast",
            _ => UnlockedVehicleNotification.Instance.ShowNotification(3, VehicleShapesController.Instance.Vehicles[0])),
        Later("debug", _ => Scenes.Find<DebugEnabler>()!.debugPanel.SetActive(true)),
        Later("hud", run => Hold(run, seconds: 1)),
        Later("hud-boost", run =>
        {
            Hold(run, seconds: 0.5f);
            PowerIndicator.Instance.currentBoost = 1;
            PowerIndicator.Instance.SetBoostMode(true);
        }),
        Later("hud-hot", run =>
        {
            Hold(run, seconds: 1);
            PowerIndicator.Instance.currentOverheat = 1;
        }, settle: 0.5f),
        Later("overheat", run =>
        {
            Hold(run, seconds: 0.5f);
            ContinuePageController.Instance.Show();
        }, settle: 2.5f),
        Later("level-complete", Finish, settle: 0.6f),
        Later("result", ShowResult, settle: 4.5f),
        Later("result-early", ShowResult, level: 2, settle: 4.5f),
        Later("missions", _ => Click("OpenMissions")),
        Later("missions-done", _ =>
        {
            // Each line gets its whole target added before the click, so that the screen opens on
            // the new counts.
            Array.ForEach(MissionsController.Instance.missions, line => line.AddCounter(line.targetCounter));
            Click("OpenMissions");
        }, settle: 2.5f),
        .. VehicleShapesController.VehicleTypes.Select(type => Later($"garage-{type.ToString().ToLowerInvariant()}", _ =>
        {
            // Type and position are chosen before the garage opens: position 2 for common
            // vehicles, 0 for the other types.
            VehicleStorePanel.SetShowVehicleSliderID(type, type == VehicleTypeEnum.COMMON ? 2 : 0, withCategory: true);
            Click("Garage");
        }, coins: 48_250)),
        Later("sceneries", _ => Click("Sceneries")),
        Later("sceneries-owned", _ => ShowScenery(1)),
        Later("sceneries-for-video", _ =>
        {
            ScenarioManager.Instance.GetFirstLockedScenario()!.IsVideoAvailable = true;
            ShowScenery(2);
        }),
        Later("sceneries-locked", _ => ShowScenery(3)),
        Later("new-vehicle", _ => { }, level: 13),
        Later("new-vehicle-free", _ => { }, level: 4),
        Later("new-scenery", _ => { }, level: 20),
        Later("settings", _ => Click("Settings")),
        Later("languages", _ => BoardManager.Instance.ShowBoard(Board.languages), settle: 2),
        Later("rate", _ => RateMeController.Instance!.ShowRateMeBoard()),
        Later("rate-stars", _ =>
        {
            RateMeController.Instance!.SHOW_RATE_POPUP_WITH_STARS = true;
            RateMeController.Instance.ShowRateMeBoard();
        }),
        Later("question", _ => QuestionPopup.Instance.ShowPopup(
            Text("sorry"), Text("no_video"), Text("ok"), Text("cancel"), OnOkAction: null, OnCancelAction: () => { })),
        Later("waiting", _ => WaitingScreen.Instance.Show()),
    ];

    /// <summary>A game some way in, brought from its menu to the picture.</summary>
    private static Shot Later(string name, Action<HeadlessRun> act, int level = 12,
        int coins = 600, Action? stored = null, float settle = 1) =>
        Shot.InGame($"screen-{name}", run =>
        {
            // The action starts 2.5 seconds in, after the notification is hidden, so the toast
            // shot can still raise its own.
            run.Run(0.5f);
            UnlockedVehicleNotification.Instance.HideNotification();
            run.Run(2);
            act(run);
            run.Run(settle);
        }, () =>
        {
            (string Key, int Value)[] progress =
            [
                ("attemptsCounter", level), ("cl", level), ("c", coins), ("ulspeed", 7), ("ulpower", 12), ("ulcoinBonus", 3),
                ("cc0m", 7), ("cc1m", 99), ("Unlocked_Harbour", 1),
            ];
            Array.ForEach(progress, entry => Preferences.SetInt(entry.Key, entry.Value));
            stored?.Invoke();
        });

    private static string Text(string key) => LocalizeString.GetLocalize(key);

    /// <summary>
    /// A name that no button bears is passed over in silence, and the shot then shows whatever
    /// screen was already up. If several share the name, the first one found is clicked.
    /// </summary>
    private static void Click(string name) =>
        Scenes.FindAll<Button>().FirstOrDefault(button => button.Node.Name == name)?.Click();

    /// <summary>
    /// The panel has to be opened before it is looked up and scrolled.
    /// </summary>
    private static void ShowScenery(int index)
    {
        Click("Sceneries");
        Scenes.Find<ScenarioPanel>()!.scrollHelper.SetPositionIndex(index, now: false, disableSlider: false);
    }

    /// <summary>
    /// Nothing here releases the pointer, so it stays down through the settle time too: the hud
    /// shot comes after 1 + 1 = 2 seconds of holding.
    /// </summary>
    private static void Hold(HeadlessRun run, float seconds)
    {
        run.Pointer.Hold(0.5f, 0.4f);
        run.Run(seconds);
    }

    /// <summary>
    /// The tap has to start play first, or the loop is skipped. NextCar is then called with no
    /// frames between, until the game leaves gameplay.
    /// </summary>
    private static void Finish(HeadlessRun run)
    {
        run.Pointer.Tap(0.5f, 0.4f);
        while (GameManager.inGameplay)
        {
            GameManager.Instance.NextCar();
        }
    }

    private static void ShowResult(HeadlessRun run)
    {
        Finish(run);
        ResultPageController.Instance.ShowResultPage();
    }
}
