using Crumple.Sdk;

namespace Crumple.StandIns.Ads;

/// <summary>Ad quality and the networks' privacy switches have nothing to act on here, so they log what they are told.</summary>
internal sealed class LoggedSwitches : IAdQuality, INetworkPrivacy
{
    public void Initialize(string appKey) => EngineLog.Info("Ad quality: started.");

    public void SetUserConsent(bool consent) => EngineLog.Info($"Ad quality: consent is {consent}.");

    public void SetMolocoPrivacy(bool? userConsent, bool? ageRestrictedUser, bool? doNotSell) =>
        EngineLog.Info($"Network privacy: consent {userConsent}, age limit '{ageRestrictedUser}', do-not-sell {doNotSell}.");

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) =>
        EngineLog.Info($"Network privacy: processing options [{string.Join(", ", options)}], country {country}, state {state}.");
}
