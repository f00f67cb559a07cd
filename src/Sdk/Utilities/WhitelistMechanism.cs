using Vessant.CrossPromo;

namespace Crumple.Sdk;

/// <summary>Knows whether the player has one of the social network's own apps.</summary>
public sealed class WhitelistMechanism : Component
{
    private static readonly string[] SocialApps =
        ["com.facebook.orca", "com.facebook.mlite", "com.facebook.lite", "com.facebook.katana"];

    public static WhitelistMechanism? instance { get; internal set; }

    public bool IsFbInstalled() => SocialApps.Any(HasApp);

    /// <summary>False also if the system will not say.</summary>
    public bool HasApp(string productName)
    {
        try
        {
            return Platform.Get<IInstalledApps>().IsLaunchable(productName);
        }
        catch (Exception)
        {
            return false;
        }
    }

    [ProcessReset]
    private static void ResetStatics() => instance = null;
}
