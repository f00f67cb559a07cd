using Vessant.Utility;

namespace Vessant.Assets;

/// <summary>One file of a resource: where it ships, where it is downloaded from and which version will do.</summary>
public sealed class AssetsResourceVariant
{
    public string identifier = "";

    /// <summary>The name of a bundle that may be in memory already.</summary>
    public string resourceName = "";

    public uint requiredVersion = 1;
    public string serverRelativePath = "";
    public AssetsServerConfig customServerConfig = new();
    public string streamingAssetsPath = "";
    public uint versionInStreamingAssets = 1;

    /// <summary>The request that is downloading this variant. It lets go once its download ends or is cancelled.</summary>
    public AssetRequest? DownloadRequest
    {
        get => field = field is { State: AssetRequestState.Downloading } ? field : null;
        internal set;
    }

    internal bool IsShippedCopyUpToDate =>
        !string.IsNullOrEmpty(streamingAssetsPath) && versionInStreamingAssets >= requiredVersion
        && FileUtility.FileExists(streamingAssetsPath, TargetDirectory.StreamingAssets);
}
