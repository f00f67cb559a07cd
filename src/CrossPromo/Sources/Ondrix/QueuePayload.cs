namespace Vessant.CrossPromo.Ondrix;

/// <summary>The question to the Ondrix server. The fields are its JSON keys.</summary>
public sealed class QueuePayload
{
    public string? idfa;
    public string? idfv;
    public string? app_id;
    public string? device_region;
    public string? device_language;
    public List<string>? ad_units;
}
