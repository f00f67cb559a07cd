using System.Text;

namespace Vessant.Assets;

/// <summary>The names of cache entries and the addresses of resources. A stem is a relative path without extension.</summary>
public static class AssetsUtility
{
    public const string ResourcesArea = "AssetBundles";
    public const string TemporaryArea = "Temp";

    // File systems allow 255 bytes; the rest is for the hash and the suffix of a file that is still arriving.
    private const int LongestNameInBytes = 180;
    private const string ForbiddenInNames = "/\\:*?\"<>|";

    public static string CombineUri(string? serverUrl, string? relativePath) => string.IsNullOrEmpty(serverUrl)
        ? throw new ArgumentException("Server url cannot be empty.")
        : $"{serverUrl.TrimEnd('/')}/{relativePath?.TrimStart('/')}";

    public static string GetFilePathInCache(string? relativePath)
    {
        var segments = (relativePath ?? "").TrimStart('/', '\\').Split('/');
        return $"{ResourcesArea}/{string.Join('/', segments.Select(name => name == ".." ? "__" : SafeName(name)))}";
    }

    public static string GetVariantCachePath(AssetsResource resource, AssetsResourceVariant variant) => GetFilePathInCache(
        string.IsNullOrEmpty(variant.identifier) ? resource.identifier : $"{resource.identifier}/{variant.identifier}");

    /// <summary>The data file of the address's entry, or the bare stem while it has no record.</summary>
    public static string GetTemporaryCachePathForUrl(string? url, out AssetMetadata? metadata)
    {
        var stem = GetTemporaryStem(url);
        metadata = Cache.RecordOf(stem);
        return stem + metadata?.fileExtension;
    }

    /// <inheritdoc cref="GetTemporaryCachePathForUrl(string, out AssetMetadata)"/>
    public static string GetTemporaryCachePathForUrl(string? url) => GetTemporaryCachePathForUrl(url, out _);

    internal static string GetTemporaryStem(string? url)
    {
        url ??= "";
        var name = url[(url.LastIndexOf('/') + 1)..];
        if (name.LastIndexOf('.') is >= 0 and var dot)
        {
            name = name[..dot];
        }

        var hash = StableHash(url);
        return FormattableString.Invariant($"{TemporaryArea}/{SafeName(name)}_{(hash == int.MinValue ? hash : Math.Abs(hash))}");
    }

    // Entries of earlier runs are found by this value, so it must never change.
    private static int StableHash(string text)
    {
        Span<int> lanes = [5381, 5381];
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            lanes[i % 2] = unchecked(lanes[i % 2] * 33) ^ text[i];
        }

        return unchecked(lanes[0] + (lanes[1] * 1566083941));
    }

    private static string SafeName(string name)
    {
        var safe = new StringBuilder();
        var bytes = 0;
        foreach (var rune in name.EnumerateRunes().TakeWhile(rune => (bytes += rune.Utf8SequenceLength) <= LongestNameInBytes))
        {
            var isForbidden = Rune.IsControl(rune) || (rune.IsAscii && ForbiddenInNames.Contains((char)rune.Value));
            safe.Append(isForbidden ? "_" : rune.ToString());
        }

        return safe.ToString();
    }
}
