using Crumple.Content.Press;
using Crumple.Content.Sceneries;
using Crumple.Content.Screens;
using Crumple.Content.Sounds;
using Crumple.Content.Vehicles;

namespace Crumple.Content;

/// <summary>Everything the game loads by name, and the main scene that it is all played in.</summary>
public static class GameContent
{
    public static void Register()
    {
        Scenes.Register(LevelManager.MainScene, MainScene);
        SceneryCatalogue.Register();
        VehicleCatalogue.Register();
        Resources.Register(VersionInfo.ResourcePath, BuildVersion);
    }

    private static Node[] MainScene() =>
    [
        SoundBank.Node(),
        new("Services") { new PluginsBinding(), new ApplicationPauseHelper(), new LocalNotificationBinding() },
        new("Sceneries") { new ScenarioManager { scenarioParameters = SceneryCatalogue.Entries() } },

        // Vehicles stand under this node, so it marks the middle of the platform.
        new("Vehicles") { new VehicleShapesController { vehicles = VehicleCatalogue.Entries(), specialObjects = VehicleCatalogue.Specials() } },
        PressStage.Build(),
        GameScreens.Build(),
    ];

    private static VersionInfo BuildVersion()
    {
        var version = Version.Parse(Application.Version);
        var build = ScreenText.Plain(version.Major * 10_000 + version.Minor * 100 + version.Build);
        return new() { versionString = Application.Version, buildNumberString = build, bundleVersionCode = build };
    }
}
