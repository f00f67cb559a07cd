using Vessant.CrossPromo;

namespace Crumple.StandIns.WebViews;

/// <summary>One ad's line to its unit's listener. Events arrive a frame later, at whichever listener is set by then.</summary>
internal sealed class ViewEvents(string adId, Func<IWebViewAdEventListener?> listener)
{
    public string AdId => adId;

    public void Send(string eventId, string data = "") => Later.Run(() => listener()?.OnAdEventReceived(adId, eventId, data));

    public void Send(string eventId, bool flag) => Send(eventId, flag ? "true" : "false");

    public void ReportUnplayable(string reason)
    {
        EngineLog.Warning($"The ad's media cannot be shown. {reason}");
        Send(WebViewProtocol.Shown, false);
    }
}
