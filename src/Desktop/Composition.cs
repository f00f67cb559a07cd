using Crumple.Content;
using Crumple.Content.Art;
using Crumple.Engine.Text;
using Crumple.Game.Progression;
using Crumple.Game.Services;
using Crumple.StandIns;
using Crumple.StandIns.Reminders;
using Vessant.Initialization;

namespace Crumple.Desktop;

/// <summary>The one place that puts the game together. The window, the tools and the tests all launch it from here.</summary>
public static class Composition
{
    /// <param name="options">The data folder, seed and clock of this launch.</param>
    /// <param name="beforeFirstScene">The caller's chance to provide its own platform interfaces and stored state.</param>
    public static Runtime Launch(RuntimeOptions options, Action? beforeFirstScene = null)
    {
        var runtime = new Runtime(options);
        Font.Default = Fonts.Fallback;
        ServiceFramework.Install();
        PlatformStandIns.Provide();
        CrossPromoStandIns.Provide();
        SdkStandIns.Provide();
        Platform.Provide<INotificationScheduler>(DesktopReminders.Create());
        LoadHooks.BeforeFirstScene();
        beforeFirstScene?.Invoke();
        PlatformStandIns.ApplySettings();
        CrossPromoStandIns.ApplySettings();
        GameContent.Register();
        runtime.LoadFirstScene(LevelManager.MainScene);
        LoadHooks.AfterFirstScene();
        return runtime;
    }
}
