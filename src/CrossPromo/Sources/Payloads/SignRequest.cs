namespace Vessant.CrossPromo;

/// <summary>Asks either server to sign an ad. No store on this platform wants one, so it is never sent.</summary>
public sealed class SignRequest
{
    public string? promoted_app_id;
    public string? source_app_id;
    public string? ad_unit;
    public string api_version = "2.1";
    public ushort fidelity_type;

    public override string ToString() => Json.SerializeToString(this);
}
