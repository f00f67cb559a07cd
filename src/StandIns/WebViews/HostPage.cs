using System.Net;
using System.Text.RegularExpressions;
using Vessant;
using Vessant.CrossPromo;
using Vessant.Utility;

namespace Crumple.StandIns.WebViews;

/// <summary>
/// What a viewer takes from an ad's page and its replacements. It runs no script and follows no address in the page.
/// </summary>
internal sealed partial class HostPage(string html, Dictionary<string, string?> replacements)
{
    private const int LargestPageBytes = 1 << 20;
    private const int MostProducts = 50;
    private const int LongestTitle = 60;

    /// <summary>The content file that the program has named.</summary>
    public string MediaPath => replacements.GetValueOrDefault(WebViewProtocol.AssetPathKey) is { } url
        && url.StartsWith(FileUtility.FileProtocol, StringComparison.Ordinal) ? url[FileUtility.FileProtocol.Length..] : "";

    /// <summary>Null when the page cannot be read.</summary>
    public static HostPage? Read(string path, string replacementsJson)
    {
        try
        {
            if (new FileInfo(path).Length > LargestPageBytes)
            {
                throw new IOException("It is too large.");
            }

            return new(File.ReadAllText(path), Json.DeserializeFromString<Dictionary<string, string?>>(replacementsJson) ?? []);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Warning($"The ad page '{path}' cannot be shown. {error.Message}");
            return null;
        }
    }

    /// <summary>The page's links that name a product, without those that are to be left out.</summary>
    public List<(string Key, string Title)> Products()
    {
        var excluded =
            replacements.GetValueOrDefault(WebViewProtocol.ExcludedProductsKey)?.Split(WebViewProtocol.ProductSeparator) ?? [];
        return
        [
            .. ProductLink().Matches(html)
                .Select(link => (Key: WebUtility.HtmlDecode(link.Groups["key"].Value), Title: TextOf(link.Groups["text"].Value)))
                .Where(product => !excluded.Contains(product.Key))
                .DistinctBy(product => product.Key)
                .Take(MostProducts),
        ];
    }

    private static string TextOf(string markup)
    {
        var text = WebUtility.HtmlDecode(TagsAndBlanks().Replace(markup, " ")).Trim();
        return text[..Math.Min(text.Length, LongestTitle)];
    }

    [GeneratedRegex(
        """<a\s[^>]*?data-platform-id\s*=\s*["'](?<key>[^"']+)["'][^>]*>(?<text>.*?)</a>""",
        RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.NonBacktracking)]
    private static partial Regex ProductLink();

    [GeneratedRegex(@"(<[^>]*>|\s)+", RegexOptions.NonBacktracking)]
    private static partial Regex TagsAndBlanks();
}
