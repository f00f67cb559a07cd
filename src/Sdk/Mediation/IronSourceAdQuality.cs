namespace Crumple.Sdk;

/// <summary>Runs the ad-quality library beside the mediation network.</summary>
public static class IronSourceAdQuality
{
    public static void StartAdQuality(string ironSourceAppKey) => Platform.Find<IAdQuality>()?.Initialize(ironSourceAppKey);

    public static void SetUserConsent(bool consent) => Platform.Find<IAdQuality>()?.SetUserConsent(consent);
}
