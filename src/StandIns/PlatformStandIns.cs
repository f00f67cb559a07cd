using Crumple.StandIns.Addresses;
using Crumple.StandIns.Messaging;
using Crumple.StandIns.Privacy;
using Crumple.StandIns.Records;
using Crumple.StandIns.RemoteValues;
using Vessant.ApplicationMetadata;
using Vessant.Facebook;
using Vessant.Firebase;
using Vessant.Privacy;
using Vessant.Privacy.Usercentrics;
using Vessant.Utility;

namespace Crumple.StandIns;

/// <summary>The desktop's answer to everything that the privacy and platform services need from a phone.</summary>
public static class PlatformStandIns
{
    /// <summary>No stand-in reads a setting or a decision before it is used, so the host may still replace those.</summary>
    public static void Provide()
    {
        Platform.Provide<IAddressOpener>(new AddressOpener());
        Platform.Provide<IAttributionEndpoints>(new AttributionEndpoints());
        Platform.Provide<IConsentPlatform>(new DesktopConsentPlatform());
        Platform.Provide<IAdvertisingIdPlatform>(new StoredAdvertisingId());
        Platform.Provide<IRemoteConfigPlatform>(new DesktopRemoteConfig());
        Platform.Provide<IAnalyticsPlatform>(new AnalyticsRecord());
        Platform.Provide<ICrashReportPlatform>(new CrashRecord());
        Platform.Provide<ISocialSdk>(new SocialRecord());
        Platform.Provide<IMessagingPlatform>(new DesktopMessaging());
        Platform.Provide<IInAppMessagingPlatform>(new NoInAppMessages());
    }

    /// <summary>Call when the host has described the machine, just before the first scene.</summary>
    public static void ApplySettings()
    {
        SystemLocaleProvider.Initialize();
        var settings = DesktopSettings.Current;
        Device.IsInternetReachable = settings.InternetReachable;
        Platform.Provide(new DownloadLimits
        {
            LargestBytes = settings.LargestDownloadBytes,
            Deadline = TimeSpan.FromSeconds(settings.DownloadDeadlineSeconds),
        });
    }
}
