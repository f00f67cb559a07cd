namespace Vessant.CrossPromo;

/// <summary>The publisher's servers, which the host provides. Nothing is sent to one whose address is empty.</summary>
/// <param name="ProductionUrl">The main cross-promotion server.</param>
/// <param name="OndrixUrl">The Ondrix server.</param>
/// <param name="ContentUrl">The host of the pages that frame banners.</param>
public sealed record CrossPromoServers(string ProductionUrl = "", string OndrixUrl = "", string ContentUrl = "")
{
    internal static CrossPromoServers Current => Platform.Find<CrossPromoServers>() ?? new();

    internal string Content(string path) => string.IsNullOrEmpty(ContentUrl) ? "" : ContentUrl.TrimEnd('/') + path;
}
