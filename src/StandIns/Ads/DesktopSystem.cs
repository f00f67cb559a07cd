using System.Globalization;
using Crumple.Sdk;
using Vessant.Firebase;

namespace Crumple.StandIns.Ads;

/// <summary>The little that a desktop can say to the SDK's questions about a phone.</summary>
internal sealed class DesktopSystem : IDeviceSystem
{
    /// <summary>A window's size says nothing of the device.</summary>
    public Vector2? GetScreenDpi() => null;

    public string? GetISOCountry()
    {
        try
        {
            return new RegionInfo(Device.Culture.Name).ThreeLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public string GetAndroidSystemProperty(string key) => "";

    public void StartActivity(string action) => EngineLog.Info($"{action} is not opened: a desktop has no such screen.");

    public void Crash(Exception exception)
    {
        Core.GetService<IFirebaseCrashlyticsService>()?.LogException(exception);
        EngineLog.Exception(exception);
        Application.Quit();
    }
}
