namespace Vessant.CrossPromo;

/// <summary>The square's settings.</summary>
public sealed class EmbeddedSquareAdUnitConfiguration : AdUnitConfiguration
{
    public EmbeddedSquareBehaviourOnClick behaviourOnClick = EmbeddedSquareBehaviourOnClick.ShowNextVideo;

    /// <summary>The seconds between a click and the next video.</summary>
    public float nextVideoDelay = 0.5f;

    public EmbeddedSquareAdUnitConfiguration() => adsDownloadedInAdvance = 2;
}

/// <summary>What the square does once it has been clicked.</summary>
public enum EmbeddedSquareBehaviourOnClick
{
    DoNothing,
    ShowNextVideo,
    Hide,
}
