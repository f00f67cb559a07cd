namespace Vessant.CrossPromo;

/// <summary>Builds store links, and stands between a server's text and the system's opener.</summary>
internal static class AdLinks
{
    public const string DefaultUtmSource = "tarnwell_crosspromo";

    private const string StoreDetailsPage = "market://details";
    private const string WebStoreHost = "play.google.com";

    public static string StoreDetails(string? bundleId, string? utmSource) =>
        $"{StoreDetailsPage}?id={Uri.EscapeDataString(bundleId ?? "")}&utm_source={Uri.EscapeDataString(utmSource ?? "")}";

    /// <summary>The store's own link for a page of its web site; null for any other address.</summary>
    public static string? StoreLinkBehind(Uri address) =>
        address.Host.Contains(WebStoreHost) ? StoreDetailsPage + address.Query : null;

    /// <returns>False if the link was refused, here or by the system, or could not be opened.</returns>
    public static bool Open(string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "market"))
        {
            Log.Warning($"[CP] '{link}' is not opened: it is not an http, https or market address.");
            return false;
        }

        return Application.Open(address);
    }
}
