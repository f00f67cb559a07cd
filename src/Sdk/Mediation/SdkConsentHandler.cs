using Vessant.Privacy;

namespace Crumple.Sdk;

/// <summary>Passes the user's decisions on to the ad networks that keep their own.</summary>
public static class SdkConsentHandler
{
    public const string molocoTemplateId = ConsentTemplates.Mediation;
    public const string facebookAudienceNetworkTemplateId = ConsentTemplates.AudienceNetwork;

    /// <summary>This network has no entry on the consent platform, and is told nothing.</summary>
    public const string bigoAdsTemplateId = "WIP";

    public static void SetConsent()
    {
        SetMolocoConsent();
        SetFacebookAudienceNetworkConsent();
    }

    public static bool HasConsent(string templateId) => Services.Consent?.GetConsentStatus(templateId) == ConsentStatus.Granted;

    public static void SetMolocoConsent()
    {
        var consent = HasConsent(molocoTemplateId);
        Platform.Find<INetworkPrivacy>()?.SetMolocoPrivacy(userConsent: consent, ageRestrictedUser: null, doNotSell: !consent);
    }

    public static void SetFacebookAudienceNetworkConsent()
    {
        if (HasConsent(facebookAudienceNetworkTemplateId))
        {
            Platform.Find<INetworkPrivacy>()?.SetDataProcessingOptions([], country: 0, state: 0);
        }
    }
}
