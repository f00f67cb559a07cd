using System.Net;
using Vessant.Utility;

namespace Vessant.CrossPromo;

/// <summary>Requests the links by which servers count impressions and clicks.</summary>
internal static class TrackingLinks
{
    private static readonly HttpClient Following = new(new RedirectRules());
    private static readonly HttpClient Direct = new(new HttpClientHandler { AllowAutoRedirect = false });

    /// <summary>
    /// Sends a GET, and reads no more of the answer than its head. Raises if the link is malformed or nobody answers.
    /// </summary>
    public static async Task<(HttpStatusCode Status, Uri? Location)> RequestAsync(string? link, bool followRedirects)
    {
        if (!WebAddress.TryParse(link, out var address))
        {
            throw new UriFormatException("The link is not an http or https address.");
        }

        var client = followRedirects ? Following : Direct;
        using var response = await Task.Run(() => client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead));
        return (response.StatusCode, response.Headers.Location is { } location ? new Uri(address, location) : null);
    }

    public static bool IsSuccess(this HttpStatusCode status) => (int)status is >= 200 and < 300;

    public static void LogFailedClick(Exception error, string? link) =>
        Log.Info($"[cp] Exception while trying to execute click (malformed uri?) {error.Message} {link}");
}
