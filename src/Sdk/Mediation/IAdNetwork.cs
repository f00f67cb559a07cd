namespace Crumple.Sdk;

/// <summary>The mediation network. It answers through its listener, on the main thread and never within a call.</summary>
public interface IAdNetwork
{
    string PluginVersion { get; }

    /// <summary>Switches the client-side callbacks on.</summary>
    void SetListener(IAdNetworkListener listener);

    void SetSegment(IReadOnlyDictionary<string, string> customParameters);

    void SetConsent(bool consent);

    void SetMetaData(string key, string value);

    void SetUserId(string userId);

    void ShouldTrackNetworkState(bool track);

    void Init(string appKey);

    void OnApplicationPause(bool paused);

    void LoadInterstitial();

    bool IsInterstitialReady();

    bool IsInterstitialPlacementCapped(string placement);

    void ShowInterstitial(string placement);

    bool IsRewardedVideoAvailable();

    bool IsRewardedVideoPlacementCapped(string placement);

    void ShowRewardedVideo(string placement);

    /// <summary>A banner of adaptive size at the bottom of the screen. It shows as soon as it has loaded.</summary>
    void LoadBanner();

    void DisplayBanner();

    void HideBanner();

    void DestroyBanner();

    void ValidateIntegration();

    void LaunchTestSuite();
}
