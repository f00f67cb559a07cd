namespace Vessant.CrossPromo.Ondrix;

/// <summary>The Ondrix server's answer. The fields are its JSON keys.</summary>
public sealed class QueueResponse
{
    public string? app;
    public QueueAdUnits? ad_units;
}

/// <summary>The answer's list for each unit. "video" is the embedded square.</summary>
public sealed class QueueAdUnits
{
    public List<BannerQueueResponseElement?>? banner;
    public List<InterstitialQueueResponseElement?>? interstitial;
    public List<RewardedQueueResponseElement?>? rewarded;
    public List<EmbeddedSquareQueueResponseElement?>? video;
}
