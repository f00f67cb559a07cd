using Crumple.Desktop.Startup;

namespace Crumple.Desktop.Windowing;

/// <summary>Runs the game in a window until the player or the system ends it.</summary>
internal static class GameLoop
{
    public static void Run(GameWindow window, string dataFolder, QuitSignals quit)
    {
        EngineLog.Info(
            $"{Application.ProductName} {Application.Version} starts on {Device.OperatingSystem}, {window.GraphicsDriver}.");
        using var host = new HostSystem();
        Screen.Resize(window.Picture.Width, window.Picture.Height);
        using (var runtime = Composition.Launch(new(dataFolder) { IsHeadless = false }, host.Install))
        {
            var clock = new FrameClock();
            while (!quit.Requested && RunFrame(window, runtime, clock.NextFrame()))
            {
                host.Update();
            }
        }

        EngineLog.Info("Quit in order.");
    }

    /// <returns>False once the player has closed the window.</returns>
    public static bool RunFrame(GameWindow window, Runtime runtime, float seconds)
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
}
