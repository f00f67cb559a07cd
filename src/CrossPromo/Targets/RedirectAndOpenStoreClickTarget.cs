/*
 * Requests the click links one after another without following redirects, so that the address
 * behind the first can be handed to AdLinks. An ad with an alternative URL, or without links, is
 * declined before anything is sent.
 */
using System.Net;

namespace Vessant.CrossPromo;

/// <summary>Requests every click link, and opens the first one or the page it redirects to.</summary>
public sealed class RedirectAndOpenStoreClickTarget : IClickTarget
{
    public int Priority => 80;

    public async Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo adInfo)
    {
        Log.Info("[CP] Trying redirect click target:");
        if (!string.IsNullOrEmpty(adInfo.alternativeClickUrl) || adInfo.clickTrackingUrls is not { Count: > 0 } links)
        {
            return false;
        }

        var opened = false;
        foreach (var (index, link) in links.Index())
        {
            try
            {
                var answer = await TrackingLinks.RequestAsync(link, followRedirects: false);
                // Just a 302 that names a Location replaces the link; with another status, 200 or
                // 301 alike, the link itself is the address. RequestAsync has already made a
                // relative Location absolute.
                var address = answer is (HttpStatusCode.Found, { } location) ? location : new Uri(link!);
                if (index == 0)
                {
                    opened = AdLinks.Open(AdLinks.StoreLinkBehind(address) ?? address.AbsoluteUri);
                }
                else
                {
                    Log.Info($"[cp] Multiple links redirecting to the store found, ignoring {link}");
                }
            }
            catch (Exception error)
            {
                TrackingLinks.LogFailedClick(error, link);
                return false;
            }
        }

        // A walk that opened nothing lets the last target try.
        return opened;
    }
}
