using System.Globalization;
using System.Net.NetworkInformation;
using Crumple.Desktop.Devices;
using Crumple.Game.Screens;
using Crumple.StandIns;
using Crumple.StandIns.Addresses;
using static SDL.SDL3;

namespace Crumple.Desktop.Windowing;

/// <summary>The desktop around the window: tells the engine about the machine, and carries out its wishes.</summary>
internal sealed class HostSystem : IBrowser, IDisposable
{
    private const float SecondsBetweenNetworkChecks = 5;

    private readonly SoundOutput sound = new();
    private readonly GamepadRumble rumble = new();
    private bool keepsScreenAwake;
    private float nextNetworkCheck = SecondsBetweenNetworkChecks;

    public void Install()
    {
        Platform.Provide<IBrowser>(this);
        Platform.Provide<IHaptics>(rumble);
        sound.Install();
        Device.MemoryMegabytes = SDL_GetSystemRAM();
        if (CultureInfo.CurrentUICulture.Name.Length > 0)
        {
            Device.Culture = CultureInfo.CurrentUICulture;
        }

        CheckNetwork();
    }

    public void Update()
    {
        if (keepsScreenAwake != Device.KeepScreenAwake)
        {
            keepsScreenAwake = Device.KeepScreenAwake;
            _ = keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }

        if (Time.RealSeconds >= nextNetworkCheck)
        {
            nextNetworkCheck = Time.RealSeconds + SecondsBetweenNetworkChecks;
            CheckNetwork();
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

    /// <summary>Listing the network's adapters can take longer than a frame.</summary>
    private static void CheckNetwork()
    {
        if (DesktopSettings.Current.InternetReachable is null)
        {
            _ = Task.Run(() => Device.IsInternetReachable = NetworkInterface.GetIsNetworkAvailable());
        }
    }
}
