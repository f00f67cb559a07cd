namespace Vessant.CrossPromo;

/// <summary>Passes a view's events (ad, event, data) on to a unit's controller.</summary>
public sealed class AndroidCallbackHandler(Action<string, string, string?> receiver) : IWebViewAdEventListener
{
    public void OnAdEventReceived(string adId, string eventId, string? data) => receiver(adId, eventId, data);
}
