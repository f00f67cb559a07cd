namespace Crumple.Game.Services;

/// <summary>Stands between the game and its services.</summary>
public sealed class PluginsBinding : SceneSingleton<PluginsBinding>
{
    public delegate void InitializationDelegate();

    public static event InitializationDelegate? InitializationEvent;

    public static bool IsReady { get; private set; }

    public static bool showInterstitialAd { get; set; }

    public static bool wasWatchedVideoOnResultPage { get; set; }

    public static bool IsDisplayedInterstitial => false;

    public static bool AreAdsRemoved => Preferences.GetInt("ZORAKIT_NO_ADS") == 1;

    /// <summary>Runs a handler now if the binding is ready, and otherwise subscribes it to <see cref="InitializationEvent"/>.</summary>
    public static void WhenReady(InitializationDelegate handler)
    {
        if (IsReady)
        {
            handler();
        }
        else
        {
            InitializationEvent += handler;
        }
    }

    public static bool IsInReview() => true;

    public static void DisplayAppReviewPage() { }

    public bool IsVideoAvailable(BonusType bonus) => false;

    public void ShowVideo(BonusType bonus) { }

    public bool TryShowInterstitialAd(bool force) => false;

    internal static void DeclareReadiness(bool state)
    {
        IsReady = state;
        InitializationEvent?.Invoke();
    }
}
