namespace Crumple.Sdk;

/// <summary>
/// Loads and shows a mediation network's ads for the mechanisms, which decide what to show. Set the consent, subscribe, then
/// initialise; until the network is up nothing is ready. Everything happens on the main thread.
/// </summary>
public interface IAdsProvider
{
    /// <summary>An interstitial failed to show.</summary>
    event Action? AdFailEvent;

    /// <summary>An interstitial has closed.</summary>
    event Action? EndOfAdEvent;

    event Action? InterstitialCachedSuccessfulEvent, InterstitialCachedFailEvent;

    event Action<string>? InterstitialDisplayEvent;

    event Action? InterstitialClickedEvent, GetInterstitialRequestEvent, VideoCachedSuccessfulEvent, VideoCachedFailEvent;

    event Action<string>? VideoDisplayEvent;

    event Action? VideoSuccessEvent;

    event Action<string>? VideoFailEvent;

    event Action? VideoCanceledEvent, VideoClickEvent, GetVideoRequestEvent;

    event Action? BannerShowEvent, BannerHideEvent, BannerIsNotShownEvent;

    /// <summary>Carries the network's name, where the other events with a text carry the placement.</summary>
    event Action<string>? ClickOnBannerEvent;

    void Initialize(bool autoInterstitialCaching);

    void SetConsent(bool hasConsent);

    void StartCachingInterstitial();

    bool IsInterstitialReady(string placement);

    /// <summary>For an interstitial that is ready. Ends in <see cref="EndOfAdEvent"/> or <see cref="AdFailEvent"/>.</summary>
    void ShowAdWithLocation(string placement);

    bool IsVideoAvailable(string placement);

    /// <summary>True from the show request until the video has closed or failed.</summary>
    bool IsVideoShowed();

    /// <summary>Ends in exactly one of the success, cancel and fail events.</summary>
    void ShowVideo(string placement);

    void ShowBanner();

    void HideBanner();
}
