namespace Vessant.Utility;

/// <summary>
/// How much one download may bring, and how long it may take as a whole, so that no server can fill the disk or hold a
/// transfer open. The host provides its own through <see cref="Platform"/>.
/// </summary>
public sealed record DownloadLimits
{
    public static readonly DownloadLimits Default = new();

    public static DownloadLimits Current => Platform.Find<DownloadLimits>() ?? Default;

    public long LargestBytes { get; init; } = 256L << 20;

    public TimeSpan Deadline { get; init; } = TimeSpan.FromMinutes(10);
}
