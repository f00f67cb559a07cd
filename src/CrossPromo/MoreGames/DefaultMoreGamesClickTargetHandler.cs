/*
 * Carries out the tracking and store steps for one product at a time. An impression requests the
 * product's links in turn; a click ends in HandleStoreOpen, which builds the store address from
 * the target's bundleId and utmSource. MakeRequestAndCheckForRedirect stands apart from both: it
 * requests one link and reports where the redirect leads.
 */
using System.Net;

namespace Vessant.CrossPromo;

/// <summary>Requests a product's impression links when it is seen, and opens its store page when it is clicked.</summary>
public sealed class DefaultMoreGamesClickTargetHandler : IClickTargetHandler
{
    public const string LogPreamble = "[CP ClickTarget Handler]";

    public async Task HandleImpressionTracking(CrossPromoAnalytics? analytics, string productId)
    {
        if (analytics?.onImpression is not { } links)
        {
            LogMissingAnalytics(productId);
            return;
        }

        foreach (var link in links.Select(item => item?.uri))
        {
            // Caught per link, so with three links a failure of the second is logged and the third
            // is still requested.
            try
            {
                Log.Info($"{LogPreamble} sending impression request to {link}");
                await TrackingLinks.RequestAsync(link, followRedirects: false);
            }
            catch (Exception)
            {
                Log.Error($"{LogPreamble} Exception trying to use analytics onClick link {link} for product {productId}");
            }
        }
    }

    public Task HandleClick(CrossPromoClickTarget? clickTarget, CrossPromoAnalytics? analytics, string productId)
    {
        if (analytics?.onClick is not null && clickTarget is not null)
        {
            return HandleStoreOpen(clickTarget);
        }

        LogMissingAnalytics(productId);
        return Task.CompletedTask;
    }

    public Task HandleStoreOpen(CrossPromoClickTarget item)
    {
        if (item.googlePlay is not { } store)
        {
            // Returned as a failed task, not thrown, so the caller meets it when it awaits.
            return Task.FromException(new ArgumentException("The product has no store target.", nameof(item)));
        }

        AdLinks.Open(AdLinks.StoreDetails(store.bundleId, store.utmSource ?? AdLinks.DefaultUtmSource));
        return Task.CompletedTask;
    }

    /// <summary>Where a tracking link redirects to; null if it does not.</summary>
    public async Task<string?> MakeRequestAndCheckForRedirect(string trackingUrl)
    {
        try
        {
            // Redirects are not followed, so the 302 answer itself can be read; a 200, or a 302
            // without a location, gives null.
            if (await TrackingLinks.RequestAsync(trackingUrl, followRedirects: false) is not (HttpStatusCode.Found, { } location))
            {
                return null;
            }

            // A store link found behind the location wins; otherwise the location itself is
            // returned.
            var storeLink = AdLinks.StoreLinkBehind(location);
            Log.Info(storeLink is null
                ? $"{LogPreamble} link {trackingUrl} was redirect"
                : $"{LogPreamble} returning redirection link {storeLink} from uri {location}");
            return storeLink ?? location.AbsoluteUri;
        }
        catch (Exception error)
        {
            TrackingLinks.LogFailedClick(error, trackingUrl);
            return null;
        }
    }

    private static void LogMissingAnalytics(string productId) =>
        Log.Error($"{LogPreamble} null onClick analytics for {productId}");
}
