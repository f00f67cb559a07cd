/*
 * Turns ad events into analytics events, leaving banners out at each entry point. Displays and
 * fills go straight to Send, which builds the parameters and logs them through Services.Analytics,
 * or does nothing when that service is null. A missing ad takes a longer way: a routine first
 * probes the internet and sends only once an answer has come. The tablet test measures the screen
 * by itself and shares no state with the rest.
 */
namespace Crumple.Sdk;

/// <summary>Reports to analytics which interstitials and videos were shown, filled or missing. Never banners.</summary>
public sealed class AnalyticsTracker : Component
{
    /// <summary>
    /// Compared with the screen's diagonal in inches: 1200 by 1920 pixels at 320 dpi is 3.75 by 6
    /// inches, a diagonal of about 7.08, so a tablet.
    /// </summary>
    private const float SmallestTabletInches = 7;

    private readonly SdkEndpoint probe = new("internet probe", addresses => addresses.InternetProbe);

    /// <summary>A screen that cannot be measured is no tablet's.</summary>
    public static bool _IsTablet() =>
        Platform.Find<IDeviceSystem>()?.GetScreenDpi() is { } dpi && (Screen.Size / dpi).Length() >= SmallestTabletInches;

    public void TrackDisplay(AdType adType, string placement)
    {
        if (adType != AdType.banner)
        {
            Send("ad", adType, placement);
        }

        // A rewarded video is reported twice, as "ad" with its type and again as "ad_video"
        // without one.
        if (adType == AdType.rewarded)
        {
            Send("ad_video", adType: null, placement);
        }
    }

    public void TrackFill(AdType adType)
    {
        if (adType != AdType.banner)
        {
            Send("ad_fill", adType, placement: null);
        }
    }

    /// <summary>A missing ad counts only if the device turns out to be online.</summary>
    public void TrackAdFail(AdType adType, string placement)
    {
        if (adType != AdType.banner)
        {
            StartRoutine(ReportFailureIfOnline(adType, placement));
        }
    }

    public void TrackNoTablet()
    {
        if (!_IsTablet())
        {
            Services.Analytics?.LogEventOnce("no_tablet");
        }
    }

    private static void Send(string eventName, AdType? adType, string? placement)
    {
        var parameters = new Dictionary<string, object?>();
        if (adType is not null)
        {
            parameters["ad_type"] = adType.ToString();
        }

        if (placement is not null)
        {
            parameters["ad_location"] = placement;
        }

        Services.Analytics?.LogEvent(eventName, parameters);
    }

    private IEnumerator<Wait> ReportFailureIfOnline(AdType adType, string placement)
    {
        yield return Wait.EndOfFrame;
        if (probe.Resolve() is not { } address)
        {
            yield break;
        }

        var request = SdkEndpoint.ProbeAsync(address);
        // Polls once a frame, so that reading Result below does not block the game.
        while (!request.IsCompleted)
        {
            yield return Wait.NextFrame;
        }

        if (request.Result is null)
        {
            EngineLog.Warning("No internet connection");
        }
        else
        {
            Send("ad_fail", adType, placement);
        }
    }
}
