using Crumple.Desktop.Startup;

namespace Crumple.Desktop.Windowing;

/// <summary>Runs the game in a window until the player or the system ends it.</summary>
internal static class GameLoop
{
    public static void Run(GameWindow window, string dataFolder, QuitSignals quit)
    {
        EngineLog.Info($"{Application.ProductName} {Application.Version} starts on {Device.OperatingSystem}, {window.GraphicsDriver}.");
        using var host = new HostSystem();
        Screen.Resize(window.Picture.Width, window.Picture.Height);
        using (var runtime = Composition.Launch(new(dataFolder) { IsHeadless = false }, host.Install))
        {
            var clock = new FrameClock();
            while (!quit.Requested)
            {
                var seconds = clock.NextFrame();
                if (!WindowEvents.Pump(window, runtime))
                {
                    break;
                }

                Screen.Resize(window.Picture.Width, window.Picture.Height);
                runtime.Step(seconds);
                host.Update();
                window.Present();
            }
        }

        EngineLog.Info("Quit in order.");
    }
}
