using System.Runtime.CompilerServices;
using Crumple.Content.Press;
using Crumple.Content.Sceneries;
using Crumple.Content.Screens;
using Crumple.Content.Sounds;
using Crumple.Content.Vehicles;

namespace Crumple.Content;

/// <summary>Everything the game loads by name, and the main scene that it is all played in.</summary>
public static class GameContent
{
    private static Task? preparation;

    /// <summary>
    /// Making meshes takes longer than a frame, so it is done ahead of need, beside the game. It needs no engine: the sooner it
    /// starts the better. Whatever is asked for before its turn is made on the spot.
    /// </summary>
    public static void Prepare() => preparation ??= Task.WhenAll(
        Task.Run(VehicleCatalogue.Prepare), Task.Run(SceneryCatalogue.Prepare), Task.Run(PrepareProps));

    public static void Register()
    {
        Prepare();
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
        new("Vehicles")
        {
            new VehicleShapesController { vehicles = VehicleCatalogue.Entries(), specialObjects = VehicleCatalogue.Specials() },
        },
        PressStage.Build(),
        GameScreens.Build(),
    ];

    /// <summary>The press and the props keep their meshes in static fields.</summary>
    private static void PrepareProps()
    {
        var types = typeof(GameContent).Assembly.GetTypes();
        foreach (var folder in (string?[])[typeof(PressStage).Namespace, typeof(SceneryCatalogue).Namespace])
        {
            foreach (var type in types.Where(type => type.Namespace == folder))
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            }
        }
    }

    private static VersionInfo BuildVersion()
    {
        var version = Version.Parse(Application.Version);
        var build = ScreenText.Plain(version.Major * 10_000 + version.Minor * 100 + version.Build);
        return new() { versionString = Application.Version, buildNumberString = build, bundleVersionCode = build };
    }
}
