using Crumple.Sdk;
using Crumple.StandIns.Ads;

namespace Crumple.StandIns;

/// <summary>The desktop's answer to everything that the advertising SDK needs from a phone and from its networks.</summary>
public static class SdkStandIns
{
    public static void Provide()
    {
        var switches = new LoggedSwitches();
        Platform.Provide<IAdNetwork>(new DemoAdNetwork());
        Platform.Provide<IAttributionSdk>(new LocalAttribution());
        Platform.Provide<IAdQuality>(switches);
        Platform.Provide<INetworkPrivacy>(switches);
        Platform.Provide<IDeviceSystem>(new DesktopSystem());
        Platform.Provide<ISdkAddresses>(new ConfiguredAddresses());
    }

    private sealed class ConfiguredAddresses : ISdkAddresses
    {
        public string ImpressionServer => DesktopSettings.Current.ImpressionServerAddress;

        public string InternetProbe => DesktopSettings.Current.InternetProbeAddress;
    }
}
