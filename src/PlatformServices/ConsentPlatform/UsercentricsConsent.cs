namespace Vessant.Privacy.Usercentrics;

/// <summary>The platform's decision for one outside service.</summary>
public sealed class UsercentricsConsent
{
    public string? templateId;
    public bool status;
}
