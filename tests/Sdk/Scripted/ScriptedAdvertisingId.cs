/*
 * Reports whatever Status holds as the cached consent, so a test can change it after the launch.
 * Subscribers to the change event are dropped, and asking for the identifier itself throws.
 */
using Vessant;
using Vessant.Privacy;

namespace Crumple.Sdk.Tests;

/// <summary>An advertising identifier whose status a test sets.</summary>
public sealed class ScriptedAdvertisingId : CoreService, IAdvertisingIdService
{
    public event Action<ConsentStatus>? ConsentStatusChanged { add { } remove { } }

    public ConsentStatus Status { get; set; }

    public ConsentStatus GetCachedConsentStatus() => Status;

    public Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync() => throw new NotSupportedException();

    protected override void Initialize() { }

    protected override void Deinitialize() { }
}
