using Vessant.Initialization;

namespace Vessant.Privacy;

/// <summary>The device's advertising identifier, with its limit-ad-tracking switch read as a consent.</summary>
[ServiceIdentifyingType]
public interface IAdvertisingIdService : ICoreService
{
    /// <summary>Raised for the first answer, and for each later one whose status differs.</summary>
    event Action<ConsentStatus>? ConsentStatusChanged;

    /// <summary>Asks the device afresh. Calls made while it has not answered share the one answer.</summary>
    Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync();

    ConsentStatus GetCachedConsentStatus();
}
