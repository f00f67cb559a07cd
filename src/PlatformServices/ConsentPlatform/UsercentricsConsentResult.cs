namespace Vessant.Privacy.Usercentrics;

/// <summary>The platform's reply, as its JSON has it.</summary>
public sealed class UsercentricsConsentResult
{
    public List<UsercentricsConsent> consents = [];
    public bool shouldCollectConsent;
}
