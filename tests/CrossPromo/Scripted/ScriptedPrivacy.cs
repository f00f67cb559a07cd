/*
 * Replaces the consent and advertising identifier services with ones that a test steers. Decide
 * stores a status and raises the events, and ScriptedAdvertisingId reads that same status through
 * Core, so both services agree. HeldUntil lets a test change the consent while a request for the
 * identifier is still pending.
 */
using Vessant.Privacy;

namespace Vessant.CrossPromo.Tests;

/// <summary>The consent to the advertising identifier, which is unknown until a test decides it.</summary>
[RequiredServices]
public sealed class ScriptedConsent : CoreService, IConsentService
{
    public event Action<ConsentType>? ConsentChanged;

    public event Action<ConsentType, string?, ConsentStatus>? ConsentStatusChanged;

    public ConsentStatus Status { get; private set; }

    /// <summary>
    /// Looks at ConsentChanged alone; subscribers of ConsentStatusChanged do not count.
    /// </summary>
    public bool HasListeners => ConsentChanged is not null;

    /// <summary>
    /// The status is stored before the events are raised, so a handler that asks for it sees the
    /// new one. There is one status for all types: deciding Legal also changes what is reported for
    /// the identifier.
    /// </summary>
    public void Decide(ConsentStatus status, ConsentType type = ConsentType.AdvertisingIdentifier)
    {
        Status = status;
        ConsentStatusChanged?.Invoke(type, null, status);
        ConsentChanged?.Invoke(type);
    }

    public IReadOnlyCollection<Consent> GetConsents(ConsentType consentType) => [new(consentType, Status)];

    public ConsentStatus GetConsentStatus(string serviceId) => ConsentStatus.Unknown;

    public Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType) => throw new NotSupportedException();

    public Task<ConsentViewResult> OpenConsentManagementAsync() => throw new NotSupportedException();

    protected override void Initialize()
    {
    }

    protected override void Deinitialize()
    {
    }
}

[RequiredServices]
public sealed class ScriptedAdvertisingId : CoreService, IAdvertisingIdService
{
    public const string Id = "12345678-1234-1234-1234-123456789012";

    /// <summary>
    /// Subscriptions are accepted and dropped, so changes are heard only through the consent
    /// service.
    /// </summary>
    public event Action<ConsentStatus>? ConsentStatusChanged
    {
        add { }
        remove { }
    }

    public Task HeldUntil { get; set; } = Task.CompletedTask;

    public async Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync()
    {
        // The status is read after this wait, so the answer carries the consent at arrival, not at
        // the time of asking.
        await HeldUntil;
        return new(IsSupported: true, Id, GetCachedConsentStatus(), ErrorMessage: null);
    }

    public ConsentStatus GetCachedConsentStatus() => ((ScriptedConsent)Core.GetService<IConsentService>()!).Status;

    protected override void Initialize()
    {
    }

    protected override void Deinitialize()
    {
    }
}
