/*
 * Answers requests for the advertising identifier by awaiting a platform provider that is found
 * and instantiated through reflection. The provider is made once, while the service is
 * constructed, and there is no later attempt. If that fails, each request logs an error and
 * returns null instead of throwing.
 */
using Vessant.Utility;

namespace Vessant.Advertisements;

/// <summary>Reads the advertising identifier through the program's provider.</summary>
public sealed class AdvertisementsService : CoreService, IAdvertisementsService
{
    private readonly AdvertisingIdentifierStatusProvider? provider = CreateProvider();

    public async Task<IAdvertisingIdentifierStatus?> GetAdvertisingIdentifierStatusAsync()
    {
        if (provider is not null)
        {
            return await provider.GetAdvertisingIdentifierStatus();
        }

        Log.Error("Cannot perform GetAdvertisingIdentifierStatusAsync. Advertising identifier status provider does not exist.");
        return null;
    }

    protected override void Initialize()
    {
    }

    protected override void Deinitialize()
    {
    }

    private static AdvertisingIdentifierStatusProvider? CreateProvider()
    {
        if (Implementations.FindFirst<AdvertisingIdentifierStatusProvider>() is not { } type)
        {
            Log.Error("Unable to create AdvertisingIdentifierStatusProvider. Implementation not found.");
            return null;
        }

        try
        {
            if (ReflectionUtility.CreateInstance(type) is AdvertisingIdentifierStatusProvider provider)
            {
                return provider;
            }
        }
        catch (Exception)
        {
            // A provider that throws while it is made leaves the service without one, as one that cannot be made does.
        }

        // Reached when construction throws, and also when it yields null or an object of another
        // type.
        Log.ErrorFormat("Failed to create AdvertisingIdentifierStatusProvider. Could not create instance of type {0}.", type);
        return null;
    }
}
