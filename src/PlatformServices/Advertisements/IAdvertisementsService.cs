using Vessant.Initialization;

namespace Vessant.Advertisements;

/// <summary>The older way of reading the advertising identifier. It knows nothing of consent.</summary>
[ServiceIdentifyingType]
public interface IAdvertisementsService : ICoreService
{
    /// <summary>Completes with null when the program has no provider.</summary>
    Task<IAdvertisingIdentifierStatus?> GetAdvertisingIdentifierStatusAsync();
}
