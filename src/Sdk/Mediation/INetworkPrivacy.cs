namespace Crumple.Sdk;

/// <summary>The privacy switches of the ad networks that do not take their decision from the mediation network.</summary>
public interface INetworkPrivacy
{
    void SetMolocoPrivacy(bool? userConsent, bool? ageRestrictedUser, bool? doNotSell);

    /// <summary>The audience network's restrictions; no options mean none.</summary>
    void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state);
}
