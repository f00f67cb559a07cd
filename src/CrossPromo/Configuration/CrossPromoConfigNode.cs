namespace Vessant.CrossPromo;

/// <summary>Where the ads come from, and how each unit prefetches and behaves.</summary>
public sealed class CrossPromoConfigNode : ConfigNode
{
    public const string ConfigNodeKey = "CrossPromo";

    /// <summary>The call with which a host page pauses its video. Full-window ads blank it out.</summary>
    public const string VideoPauseJsCallString = "document.getElementById('main_video').pause();";

    /// <summary>The full name of an <see cref="IWaterfallsSource"/> type.</summary>
    public string waterfallsSource = "";

    public EmbeddedSquareAdUnitConfiguration embeddedSquareConfiguration = new();
    public BannerAdUnitConfiguration bannerConfiguration = new();
    public InterstitialConfiguration interstitialConfiguration = new();
    public RewardedConfiguration rewardedConfiguration = new();
    public MoreGamesConfiguration moreGamesConfiguration = new();
    public InteractiveIconsConfiguration interactiveIconsConfiguration = new();
    public string iosSchemaTranslationUrl = CrossPromoServers.Current.Content("/Schemes/com.zk.translation.csv");
    public int maximumConcurrentDownloads = 3;
    public EditorEventBehaviour editorEventBehaviour;

    public static string ConfigKey => ConfigNodeKey;

    public override string Key => ConfigNodeKey;

    internal static CrossPromoConfigNode Read() => Core.Config.GetDeserializedPropertyTree<CrossPromoConfigNode>(ConfigNodeKey);
}

/// <summary>Which events an authoring tool's preview ads send.</summary>
public enum EditorEventBehaviour
{
    SendSuccessEvents,
    SendFailedEvents,
    DoNotSendEvents,
}
