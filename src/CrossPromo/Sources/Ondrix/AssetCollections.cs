namespace Vessant.CrossPromo.Ondrix;

/// <summary>The addresses of a banner's picture, by the size of the screen.</summary>
public sealed class BannerAssetCollection
{
    public string? standard;
    public string? ipad;
}

/// <summary>The address of a square's video.</summary>
public sealed class EmbeddedSquareAssetCollection
{
    public string? video;
}

/// <summary>The addresses of a full-screen ad's page and video.</summary>
public abstract class FullScreenAssetCollection
{
    public string? html;
    public string? video;
}

public sealed class InterstitialAssetCollection : FullScreenAssetCollection;

public sealed class RewardedAssetCollection : FullScreenAssetCollection;
