namespace Vessant.Privacy.Usercentrics;

/// <summary>The consent-management platform. It keeps decisions between runs and answers each request exactly once.</summary>
public interface IConsentPlatform
{
    /// <summary>Shows the banner if there is no decision yet, or if forced to.</summary>
    void ShowFirstLayerIfNeeded(
        IConsentPlatformListener listener, bool shouldPauseEngine, UsercentricsPopupLayout popupLayout, bool forcePopupDisplay);

    /// <summary>Shows the settings, service by service.</summary>
    void ShowSecondLayer(IConsentPlatformListener listener, bool shouldPauseEngine);
}
