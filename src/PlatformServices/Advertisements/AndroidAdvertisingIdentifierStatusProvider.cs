/*
 * Forwards a shared request to the host and completes it on the main thread, because the host may
 * call back on any thread.
 */
using Vessant.Privacy;
using Vessant.Utility;

namespace Vessant.Advertisements;

/// <summary>Reads the identifier from the host's <see cref="IAdvertisingIdPlatform"/>.</summary>
internal sealed class AndroidAdvertisingIdentifierStatusProvider : AdvertisingIdentifierStatusProvider
{
    /// <summary>
    /// The limit-tracking flag is ignored here.
    /// </summary>
    protected override void RequestAdvertisingIdentifierStatus() =>
        Platform.Get<IAdvertisingIdPlatform>().FetchAdvertisingIdInfo((_, id, error) => ThreadUtility.ExecuteOnMainThread(
            () => OnAdvertisingIdentifierStatusReceived(new AdvertisingIdentifierStatus(id, error, isSupported: true))));
}
