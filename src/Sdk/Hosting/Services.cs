using Vessant.CrossPromo;
using Vessant.Facebook;
using Vessant.Firebase;
using Vessant.Privacy;

namespace Crumple.Sdk;

/// <summary>The framework services that the SDK uses. Any may be absent, which means skip, unknown or no ad.</summary>
internal static class Services
{
    public static IConsentService? Consent => Core.GetService<IConsentService>();

    public static IAdvertisingIdService? AdvertisingId => Core.GetService<IAdvertisingIdService>();

    public static IFirebaseRemoteConfigService? RemoteConfig => Core.GetService<IFirebaseRemoteConfigService>();

    public static IFirebaseService? Analytics => Core.GetService<IFirebaseService>();

    public static IFirebaseMessagingService? Messaging => Core.GetService<IFirebaseMessagingService>();

    public static IFacebookService? Social => Core.GetService<IFacebookService>();

    public static IAd? GetCrossPromoAd(AdUnit unit) => Core.GetService<IAdSupplier>()?.GetAd(unit);

    /// <summary>Hands over the remote values now if they have loaded, and after every successful load.</summary>
    public static void FollowRemoteConfig(Action<IDictionary<string, string>> read)
    {
        if (RemoteConfig is not { } remote)
        {
            return;
        }

        if (remote.IsRemoteConfigLoaded)
        {
            read(remote.RemoteConfig);
        }

        remote.RemoteConfigLoadingSucceeded += read;
    }
}
