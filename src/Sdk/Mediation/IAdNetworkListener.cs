/*
 * Receives the network's answers about start-up, impressions, interstitials, videos and banners.
 * IronSourceProvider implements it, keeps its loading and showing flags by these calls, and raises
 * its own events from them. A closed video is not yet a settled one, as its reward may follow.
 */
namespace Crumple.Sdk;

/// <summary>The callbacks of an <see cref="IAdNetwork"/>.</summary>
public interface IAdNetworkListener
{
    void OnInitializationCompleted();

    void OnSegmentReceived(string segmentName);

    void OnImpressionDataReady(AdImpression impression);

    void OnInterstitialReady();

    void OnInterstitialLoadFailed();

    void OnInterstitialOpened();

    void OnInterstitialShowSucceeded();

    void OnInterstitialShowFailed();

    void OnInterstitialClicked();

    void OnInterstitialClosed();

    void OnVideoAvailabilityChanged(bool available);

    void OnVideoOpened();

    void OnVideoStarted();

    void OnVideoEnded();

    /// <summary>May come shortly after <see cref="OnVideoClosed"/>.</summary>
    void OnVideoRewarded(string rewardName);

    void OnVideoClosed();

    void OnVideoShowFailed();

    void OnBannerLoaded();

    void OnBannerLoadFailed();

    void OnBannerClicked();
}
