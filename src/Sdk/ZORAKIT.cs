namespace Crumple.Sdk;

/// <summary>The game's one way into advertising, attribution and ad analytics.</summary>
public sealed class ZORAKIT : Component
{
#pragma warning disable CS0067 // Nothing raises these before the ad mechanisms exist.
    public static event Action? VideoDisplayEvent, VideoSuccessEvent, VideoFailEvent, VideoCancelEvent;

    public static event Action? InterstitialDisplayEvent, InterstitialClickEvent, InterstitialCloseEvent, InterstitialFailEvent;
#pragma warning restore CS0067

    public static bool InitializationComplete => false;

    public static void StartZORAKIT() { }

    public static string GetAppId() => "";

    public static string GetLocalParameter(string key) => "";

    public static Task ShowConsent() => Task.CompletedTask;

    public static bool IsRewardedReady(string placement, bool withCP) => false;

    public static void ShowRewarded(string placement) { }

    public static void TrackNoRewardedVideo(string placement) { }

    public static bool IsInterstitialReady(string placement) => false;

    public static void ShowInterstitial(string placement) { }

    public static void StartCachingInterstitial() { }

    public static void ShowBanner() { }

    public static void HideBanner() { }
}
