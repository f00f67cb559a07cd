using Vessant.Privacy;
using Vessant.Utility;

namespace Vessant.Firebase;

/// <summary>Drives the host's <see cref="IInAppMessagingPlatform"/>, and tells it what the user has allowed.</summary>
[RequiredServices(typeof(IFirebaseService))]
public sealed class AndroidFirebaseInAppMessagingService : CoreService, IFirebaseInAppMessagingService
{
    private readonly AnalyticsConsentGate consent;
    private IInAppMessagingPlatform? platform;
    private string receiverName = "";

    public AndroidFirebaseInAppMessagingService() => consent = new(CollectDataAutomatically);

    public event Action<IDictionary<string, string>, string?>? MessageReceived;

    public event Action<IDictionary<string, string>, string?>? MessageAfterClickReceived;

    public void TriggerEvent(string name) => platform?.TriggerEvent(name);

    public void SuppressMessages(bool suppress) => platform?.SetMessagesSuppressed(suppress);

    public void CollectDataAutomatically(bool collect) => platform?.SetAutomaticDataCollectionEnabled(collect);

    internal void OnMessageReceived(IDictionary<string, string> data, string? action) => MessageReceived?.Invoke(data, action);

    internal void OnMessageAfterClickReceived(IDictionary<string, string> data, string? action) =>
        MessageAfterClickReceived?.Invoke(data, action);

    protected override void Initialize()
    {
        platform = Platform.Get<IInAppMessagingPlatform>();
        receiverName = platform.ReceiverObject;
        NativeProxyUtility.GetOrAddNativeProxy<AndroidFirebaseInAppMessagingComponent>(receiverName).Service = this;
        platform.Initialize();
        consent.Follow();
    }

    protected override void Deinitialize()
    {
        consent.Stop();
        NativeProxyUtility.RemoveNativeProxy<AndroidFirebaseInAppMessagingComponent>(receiverName);
        platform = null;
    }
}
