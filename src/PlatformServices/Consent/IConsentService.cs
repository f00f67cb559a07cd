using Vessant.Initialization;

namespace Vessant.Privacy;

/// <summary>Asks for consent and knows the latest decisions. Its events are raised for every answer, changed or not.</summary>
[ServiceIdentifyingType]
public interface IConsentService : ICoreService
{
    /// <summary>Raised once for each type in an answer, after all of the answer has been stored.</summary>
    event Action<ConsentType>? ConsentChanged;

    /// <summary>Raised for each decision in an answer. The advertising identifier's has no service id.</summary>
    event Action<ConsentType, string?, ConsentStatus>? ConsentStatusChanged;

    /// <summary>The known decisions of one single type.</summary>
    IReadOnlyCollection<Consent> GetConsents(ConsentType consentType);

    /// <param name="serviceId">One of the <see cref="ConsentTemplates"/>.</param>
    ConsentStatus GetConsentStatus(string serviceId);

    /// <summary>Asks each view concerned in turn. If one reports an error, no answer of this ask is applied.</summary>
    Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType);

    Task<ConsentViewResult> OpenConsentManagementAsync();
}
