namespace Vessant.Privacy;

/// <summary>The device's answer about its advertising identifier.</summary>
public delegate void AdvertisingIdCallback(bool isLimitAdTrackingEnabled, string? id, string? errorMessage);

/// <summary>Reads the device's advertising information.</summary>
public interface IAdvertisingIdPlatform
{
    /// <summary>Calls back once, on any thread.</summary>
    void FetchAdvertisingIdInfo(AdvertisingIdCallback callback);
}
