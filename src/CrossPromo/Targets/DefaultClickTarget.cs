/*
 * Requests the click links in order and carries on after a failure, then opens one page. Success
 * needs both an opened page and no exception from any request; the status of an answer is not
 * examined.
 */
namespace Vessant.CrossPromo;

/// <summary>The last resort: requests every click link, then opens the alternative link or the first click link.</summary>
public sealed class DefaultClickTarget : IClickTarget
{
    public static event Action<DisplayedAdInfo>? Click;

    public int Priority => -1000;

    public async Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo adInfo)
    {
        Log.Info("[CP] fallback: using default click target");
        Click?.Invoke(adInfo);

        // A missing list throws, whereas an empty one is accepted and leaves only the alternative
        // link to open.
        var links = adInfo.clickTrackingUrls ?? throw new ArgumentException("The ad has no list of click links.", nameof(adInfo));
        var allRequested = true;
        foreach (var link in links)
        {
            try
            {
                await TrackingLinks.RequestAsync(link, followRedirects: true);
            }
            catch (Exception error)
            {
                Log.Warning($"[cp] Exception executing click (malformed url?) {error.Message} {link}");
                allRequested = false;
            }
        }

        var page = string.IsNullOrEmpty(adInfo.alternativeClickUrl) ? links.FirstOrDefault() : adInfo.alternativeClickUrl;
        // The page is opened even after a failed request, but the result is then false.
        return page is not null && AdLinks.Open(page) && allRequested;
    }

    [ProcessReset]
    private static void ResetStatics() => Click = null;
}
