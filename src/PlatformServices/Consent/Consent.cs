namespace Vessant.Privacy;

/// <summary>One decision. A legal one names the outside service that it is about.</summary>
public readonly record struct Consent(ConsentType Type, string? ServiceIdentifier, ConsentStatus Status)
{
    public Consent(ConsentType type, ConsentStatus status)
        : this(type, null, status)
    {
    }
}
