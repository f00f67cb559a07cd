/*
 * Keeps the answer in snake_case fields and passes them on unchanged as the properties of
 * IAdSignature. A text that the answer lacks reads as null, and a number as 0.
 */
namespace Vessant.CrossPromo;

/// <summary>What both servers answer to a <see cref="SignRequest"/>.</summary>
public abstract class SignResponseBase : IAdSignature
{
    public string? promoted_app;
    public string? source_app;
    public string? nonce;
    public string? signature;
    public ushort campaign_id;
    public long timestamp;

    public string? PromotedAppId => promoted_app;

    public string? PromotingAppId => source_app;

    public string? Nonce => nonce;

    public string? Signature => signature;

    public ushort CampaignId => campaign_id;

    public long Timestamp => timestamp;

    public override string ToString() => Json.SerializeToString(this);
}
