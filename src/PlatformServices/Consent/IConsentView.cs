namespace Vessant.Privacy;

/// <summary>A way of getting decisions from the user or the device. Every ask creates a new one, without arguments.</summary>
public interface IConsentView
{
    ConsentType SupportedConsentTypes { get; }

    Task<ConsentViewResult> Show();

    Task<ConsentViewResult> ShowLegalConsentManagement();
}
