namespace Vessant.Privacy;

/// <summary>Assigns consent types to an <see cref="IConsentView"/>, named by its full type name.</summary>
public sealed class ConsentTypeViewConfiguration
{
    public ConsentType consentType;
    public string? consentViewTypeName;
    public bool askForConsentAutomatically;
}
