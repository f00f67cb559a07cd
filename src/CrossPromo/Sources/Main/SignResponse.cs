namespace Vessant.CrossPromo;

/// <summary>The main server's answer to a <see cref="SignRequest"/>.</summary>
public sealed class SignResponse : SignResponseBase
{
    public string? adNetworkSourceIdentifier;
}
