namespace Vessant.CrossPromo;

/// <summary>A server's signature of an ad, for stores that attribute installs by one.</summary>
public interface IAdSignature
{
    string? Signature { get; }

    string? Nonce { get; }

    long Timestamp { get; }

    ushort CampaignId { get; }

    string? PromotedAppId { get; }

    string? PromotingAppId { get; }
}
