namespace Vessant.CrossPromo;

/// <summary>Who an event is about.</summary>
public class PayloadBase
{
    [SerializeToJsonAs("tracking_idfa")]
    public string? idfa;

    [SerializeToJsonAs("tracking_idfv")]
    public string? idfv;

    [SerializeToJsonAs("app_id")]
    public string? appId;
}

/// <summary>Something that happened to an ad, in the form that both servers take.</summary>
public sealed class EventPayload : PayloadBase
{
    [SerializeToJsonAs("event_type")]
    public string? eventType;

    [SerializeToJsonAs("placement_name")]
    public string? adUnitType;

    [SerializeToJsonAs("promoted_app_name")]
    public string? promotedAppName;

    [SerializeToJsonAs("promoted_app_id")]
    public string? promotedAppId;

    [SerializeToJsonAs("promoted_app_type")]
    public string? promotedAppType;

    [SerializeToJsonAs("url")]
    public string? clickTrackingUrl;

    [SerializeToJsonAs("asset")]
    public string? assetUrl;
}
