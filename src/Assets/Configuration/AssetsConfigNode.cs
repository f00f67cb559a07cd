namespace Vessant.Assets;

/// <summary>The resources that the assets service knows by name, and how it downloads and keeps files.</summary>
public class AssetsConfigNode : ConfigNode
{
    public const string ConfigKey = "CoreAssets";

    /// <summary>In milliseconds.</summary>
    public int timeout = 60_000;

    /// <summary>The days that a temporary file is kept without being used.</summary>
    public int temporaryResourcesRetention = 7;

    public AssetsServerConfig serverConfig = new();
    public List<AssetsResource> resources = [];

    private TimeSpan? retention;

    public override string Key => ConfigKey;

    public TimeSpan TemporaryResourcesRetentionTimeSpan => retention ??= TimeSpan.FromDays(temporaryResourcesRetention);
}

[Obsolete("AssetsConfig is obsolete. Use AssetsConfigNode instead.")]
public sealed class AssetsConfig : AssetsConfigNode;
