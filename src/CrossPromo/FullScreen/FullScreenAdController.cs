/*
 * Turns the events of a full-screen ad's web view into calls on the ad with that id in activeAds.
 * Click and shown events go straight to the ad; a hidden event goes through OnClosed, which the
 * subclass defines, and then ends the ad's tracking.
 */
namespace Vessant.CrossPromo;

/// <summary>Keeps each full-screen ad until its view has closed.</summary>
public abstract class FullScreenAdController<TAd>(CrossPromoService service) : WebViewAdController<TAd>(service)
    where TAd : WebViewAd
{
    private protected abstract void OnClosed(TAd ad, string? data);

    private protected override void OnAdEvent(string adId, string eventId, string? data)
    {
        switch (eventId)
        {
            case WebViewProtocol.Click:
                Find(adId, "a 'clicked'")?.Click();
                break;
            case WebViewProtocol.Shown:
                Find(adId, "an 'executed'")?.OnAdExecuted(WebViewProtocol.ReadFlag(data));
                break;
            case WebViewProtocol.Hidden:
                if (Find(adId, "a 'hidden'") is { } ad)
                {
                    OnClosed(ad, data);
                }

                // OnClosed comes first; after this, a further event for the id finds no ad and
                // only logs a warning.
                activeAds.Remove(adId);
                break;
            default:
                LogUnrecognized(adId, eventId, data);
                break;
        }
    }

    private TAd? Find(string adId, string eventName)
    {
        if (!activeAds.TryGetValue(adId, out var ad))
        {
            Log.Warning($"Received {eventName} event for {WebViewAd.NameOf(SupportedAdUnit)} which is no longer available.");
        }

        return ad;
    }
}
