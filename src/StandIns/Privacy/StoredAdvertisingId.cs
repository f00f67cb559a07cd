using Vessant.Privacy;

namespace Crumple.StandIns.Privacy;

/// <summary>A random identifier that says nothing about the machine. While tracking is limited it is all zeros.</summary>
internal sealed class StoredAdvertisingId : IAdvertisingIdPlatform
{
    public void FetchAdvertisingIdInfo(AdvertisingIdCallback callback) => Later.Run(() =>
    {
        var isLimited = DesktopSettings.Current.LimitAdTracking;
        callback(isLimited, isLimited ? Guid.Empty.ToString() : InstallationIds.Get("advertising_id"), errorMessage: null);
    });
}
