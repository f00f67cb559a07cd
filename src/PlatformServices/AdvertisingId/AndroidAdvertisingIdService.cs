/*
 * Asks the host for the identifier and turns its answer into an AdvertisingIdInfo for the base
 * class, which caches the status and completes the shared request.
 */
using Vessant.Utility;

namespace Vessant.Privacy;

/// <summary>Reads the identifier from the host's <see cref="IAdvertisingIdPlatform"/>.</summary>
public sealed class AndroidAdvertisingIdService : AdvertisingIdService
{
    private const string Name = nameof(AndroidAdvertisingIdService);

    protected override void FetchAdvertisingIdInfo()
    {
        Log.InfoFormat("{0}::FetchAdvertisingIdInfo", Name);
        Platform.Get<IAdvertisingIdPlatform>().FetchAdvertisingIdInfo(AdvertisingIdInfoReceived);
    }

    private static void AdvertisingIdInfoReceived(bool isLimitAdTrackingEnabled, string? id, string? errorMessage)
    {
        Log.InfoFormat(
            "{0}::AdvertisingIdInfoReceived isLimitAdTrackingEnabled: {1} id: {2} errorMessage: {3}",
            Name, isLimitAdTrackingEnabled, id, errorMessage);
        // Only the switch decides the status, so an answer that carries an error message still
        // becomes Denied or Granted.
        var status = isLimitAdTrackingEnabled ? ConsentStatus.Denied : ConsentStatus.Granted;
        // The service is looked up when the answer reaches the main thread, not captured when the
        // question was asked.
        ThreadUtility.ExecuteOnMainThread(() => Core.GetService<AndroidAdvertisingIdService>()
            ?.OnAdvertisingIdInfoReceived(new(IsSupported: true, id, status, errorMessage)));
    }
}
