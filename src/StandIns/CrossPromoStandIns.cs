using Crumple.StandIns.Bundles;
using Crumple.StandIns.Video;
using Crumple.StandIns.WebViews;
using Vessant;
using Vessant.Assets;
using Vessant.CrossPromo;
using Vessant.CrossPromo.Ondrix;

namespace Crumple.StandIns;

/// <summary>The desktop's answer to everything that asset delivery and cross-promotion need from a phone.</summary>
public static class CrossPromoStandIns
{
    public static void Provide()
    {
        Platform.Provide<IBundleLoader>(new ZipBundles());
        Platform.Provide<IWebViews>(new DesktopWebViews());
        Platform.Provide<IVideoPlayers>(new VideoPlayers());
        Platform.Provide<IInstalledApps>(new ListedApps());
    }

    /// <summary>
    /// Call before the services start. Where only the Ondrix server has an address, it becomes the source of ads.
    /// </summary>
    public static void ApplySettings()
    {
        var settings = DesktopSettings.Current;
        Platform.Provide(
            new CrossPromoServers(settings.CrossPromoAddress, settings.OndrixAddress, settings.CrossPromoContentAddress));
        if (settings is { CrossPromoAddress: "", OndrixAddress: not "" })
        {
            var (node, source) = (CrossPromoConfigNode.ConfigNodeKey, typeof(OndrixWaterfallSource).FullName);
            Core.Config.Merge(Json.GetPropertyTreeFromJson($$"""{ "{{node}}": { "waterfallsSource": "{{source}}" } }"""));
        }
    }

    private sealed class ListedApps : IInstalledApps
    {
        public bool IsLaunchable(string packageName) => DesktopSettings.Current.InstalledApps.Contains(packageName);
    }
}
