namespace Vessant.CrossPromo;

/// <summary>Refuses ads for apps that are installed. It asks every time, since that can change while the game runs.</summary>
public sealed class LocalAdFilter : IAdFilter
{
    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    public bool CanShowAd(AdFilterArgs args)
    {
        try
        {
            return string.IsNullOrEmpty(args.bundleId) || Platform.Find<IInstalledApps>()?.IsLaunchable(args.bundleId) != true;
        }
        catch (Exception)
        {
            // An ad for an app the player has does less harm than no ads at all.
            return true;
        }
    }
}
