/*
 * Passes on the status from the advertising identifier service as a single consent, so that
 * ConsentService can ask for it like any other.
 */
namespace Vessant.Privacy;

/// <summary>Answers for the advertising identifier with the device's own setting. It shows nothing.</summary>
public sealed class AdvertisingIdentifierConsentView : IConsentView
{
    public ConsentType SupportedConsentTypes => ConsentType.AdvertisingIdentifier;

    public bool SupportsConsentManagement => false;

    public async Task<ConsentViewResult> Show()
    {
        var info = await Core.GetService<IAdvertisingIdService>()!.GetAdvertisingIdInfoAsync();
        // Without a service identifier, this consent is announced by ConsentService but not stored
        // there.
        return new([new Consent(ConsentType.AdvertisingIdentifier, info.ConsentStatus)]);
    }

    public Task<ConsentViewResult> ShowLegalConsentManagement() =>
        throw new NotImplementedException("The advertising identifier is managed in the device's settings.");
}
