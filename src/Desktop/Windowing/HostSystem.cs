/*
 * Ties SDL, the sound output and the gamepad rumble to the engine. GameLoop.Run passes Install to
 * Composition.Launch, calls Update after each completed frame, and disposes the host only after
 * the runtime.
 */
using System.Globalization;
using Crumple.Desktop.Devices;
using Crumple.Game.Screens;
using Crumple.StandIns.Addresses;
using static SDL.SDL3;

namespace Crumple.Desktop.Windowing;

/// <summary>The desktop around the window: tells the engine about the machine, and carries out its wishes.</summary>
internal sealed class HostSystem : IBrowser, IDisposable
{
    private readonly SoundOutput sound = new();
    private readonly GamepadRumble rumble = new();
    private bool keepsScreenAwake;

    public void Install()
    {
        Platform.Provide<IBrowser>(this);
        Platform.Provide<IHaptics>(rumble);
        sound.Install();
        Device.MemoryMegabytes = SDL_GetSystemRAM();
        // The invariant culture has an empty name and tells no language, so Device.Culture then
        // keeps the value it had.
        if (CultureInfo.CurrentUICulture.Name.Length > 0)
        {
            Device.Culture = CultureInfo.CurrentUICulture;
        }
    }

    public void Update()
    {
        // SDL is told only of changes. The field starts false, in keeping with the hint in
        // GameWindow that allows the screen saver.
        if (keepsScreenAwake != Device.KeepScreenAwake)
        {
            keepsScreenAwake = Device.KeepScreenAwake;
            _ = keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    public bool Show(Uri page)
    {
        if (SDL_OpenURL(page.AbsoluteUri))
        {
            return true;
        }

        EngineLog.Warning($"{page} could not be opened: {SDL_GetError()}");
        return false;
    }

    public void Dispose()
    {
        sound.Dispose();
        rumble.Dispose();
    }
}
