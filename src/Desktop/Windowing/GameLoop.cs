using Crumple.Desktop.Startup;
using Crumple.Game.Progression;
using Vessant.Firebase;

namespace Crumple.Desktop.Windowing;

/// <summary>Runs the game in a window until the player or the system ends it.</summary>
public static class GameLoop
{
    /// <summary>The lines of the log that a start is timed by.</summary>
    public const string MenuShown = "The menu is on the screen.", EmptyWindowShown = "An empty window is on the screen.";

    internal static void ShowNothing(GameWindow window)
    {
        window.Present();
        EngineLog.Info(EmptyWindowShown);
    }

    internal static void Run(GameWindow window, string dataFolder, QuitSignals quit)
    {
        EngineLog.Info(
            $"{Application.ProductName} {Application.Version} starts on {Device.OperatingSystem}, {window.GraphicsDriver}.");
        using var host = new HostSystem();
        Screen.Resize(window.Picture.Width, window.Picture.Height);
        using (var runtime = Composition.Launch(new(dataFolder) { IsHeadless = false }, host.Install))
        {
            try
            {
                RunFrames(window, runtime, host, quit);
            }
            catch (Exception crash)
            {
                // Now, while the engine that knows the player's consent is still there.
                Platform.Find<ICrashReportPlatform>()?.LogException(crash);
                throw;
            }
        }

        EngineLog.Info("Quit in order.");
    }

    /// <returns>False once the player has closed the window.</returns>
    internal static bool RunFrame(GameWindow window, Runtime runtime, float seconds)
    {
        if (!WindowEvents.Pump(window, runtime))
        {
            return false;
        }

        Screen.Resize(window.Picture.Width, window.Picture.Height);
        runtime.Step(seconds);
        window.Present();
        return true;
    }

    private static void RunFrames(GameWindow window, Runtime runtime, HostSystem host, QuitSignals quit)
    {
        var clock = new FrameClock();
        var isStarting = true;
        while (!quit.Requested && !Application.IsQuitRequested && RunFrame(window, runtime, clock.NextFrame()))
        {
            host.Update();
            if (isStarting && ScenarioManager.IsScenarioLoaded)
            {
                isStarting = false;
                EngineLog.Info(MenuShown);
            }
        }
    }
}
