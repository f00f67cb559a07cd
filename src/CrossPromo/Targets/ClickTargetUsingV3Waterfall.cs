/*
 * Handles a click in two stages. HandleClickTrackingUrlsAndroid first requests the tracking links
 * one by one and may open a redirect found among them; if none was opened, OpenOwnPage opens the
 * ad's web or store page. A link that fails is logged and skipped, so it does not hold up the
 * others. The result tells whether a page was opened.
 */
using System.Net;

namespace Vessant.CrossPromo;

/// <summary>Tracks a click, then opens the page behind a redirecting link, or else the ad's web page or store page.</summary>
public sealed class ClickTargetUsingV3Waterfall : IClickTarget
{
    public const string RedirectTrue = "redirect=true";

    public static event Action<DisplayedAdInfo>? Click;

    public int Priority => 100;

    public static bool IsRedirect(string? trackingUrl) => trackingUrl?.Contains(RedirectTrue) ?? false;

    public async Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo adInfo)
    {
        Click?.Invoke(adInfo);
        return await ExecuteClickAndroid(adInfo);
    }

    public async Task<bool> ExecuteClickAndroid(DisplayedAdInfo adInfo)
    {
        try
        {
            Log.Info($"opening store for {Json.SerializeToString(adInfo)}");
            // An ad with a web page, or one told to use its default page, goes there; its links
            // are then requested without opening what they redirect to.
            var openRedirects = string.IsNullOrEmpty(adInfo.webUrl) && !adInfo.useDefaultPage;
            return await HandleClickTrackingUrlsAndroid(adInfo, openRedirects) || OpenOwnPage(adInfo);
        }
        catch (Exception error)
        {
            Log.Error(error is HttpRequestException ? $"[CP] http request error {error}" : $"[CP] Exception {error}");
            return false;
        }
    }

    /// <returns>Whether a redirect has been opened.</returns>
    public async Task<bool> HandleClickTrackingUrlsAndroid(DisplayedAdInfo adInfo, bool openRedirects)
    {
        var storeOpened = false;

        // A repeated click is not counted again, but the links that lead to the store are still needed.
        foreach (var link in (adInfo.clickTrackingUrls ?? []).Where(link => !adInfo.alreadyClicked || IsRedirect(link)))
        {
            // Links after the opened one are still requested, because the request itself registers
            // the click; only their redirects are ignored.
            if (await MakeRequestAndCheckForRedirect(link, openRedirects) is not { } redirect)
            {
                continue;
            }

            if (storeOpened)
            {
                Log.Info($"[cp] Multiple links redirecting to the store found, ignoring {link}");
                continue;
            }

            Log.Info($"[CP] found redirect, opening {redirect}");
            // If the opener refuses this address, the flag stays false and a later redirect gets
            // its chance.
            storeOpened = AdLinks.Open(redirect);
        }

        return storeOpened;
    }

    public async Task<string?> MakeRequestAndCheckForRedirect(string? trackingUrl, bool checkForRedirect)
    {
        try
        {
            Log.Info($"Checking checkForRedirect={checkForRedirect} url={trackingUrl}");
            // Following the redirect here would lose its location, which is what the caller needs
            // to open. Only 301 and 302 with a location count; a 200 or a 307 gives null.
            var answer = await TrackingLinks.RequestAsync(trackingUrl, followRedirects: false);
            if (!checkForRedirect || answer is not (HttpStatusCode.Moved or HttpStatusCode.Found, { } location))
            {
                Log.Info($"[CP] link was not redirect {trackingUrl}");
                return null;
            }

            Log.Info($"[CP] link {trackingUrl} was redirect");
            var storeLink = AdLinks.StoreLinkBehind(location);
            if (storeLink is not null)
            {
                Log.Info($"[CP] returning redirection link {storeLink} from uri {location}");
            }

            // A web store page with the query ?id=a.b becomes the store's own details link with
            // that same query; other locations are returned whole.
            return storeLink ?? location.AbsoluteUri;
        }
        catch (Exception error)
        {
            TrackingLinks.LogFailedClick(error, trackingUrl);
            return null;
        }
    }

    /// <returns>False if the page was refused or could not be opened, so that the next target may try.</returns>
    private static bool OpenOwnPage(DisplayedAdInfo adInfo)
    {
        var page = adInfo.useDefaultPage ? adInfo.storeUrl : adInfo.webUrl;
        if (string.IsNullOrEmpty(page))
        {
            Log.Info($"[CP] opening using store details {adInfo.bundleId}");
            page = AdLinks.StoreDetails(adInfo.bundleId, adInfo.utmSource);
        }

        // AdLinks.Open takes only absolute addresses, so a page without a scheme, such as
        // shop.example/game, gets https in front.
        return AdLinks.Open(page.Contains("//") ? page : "https://" + page);
    }

    [ProcessReset]
    private static void ResetStatics() => Click = null;
}
