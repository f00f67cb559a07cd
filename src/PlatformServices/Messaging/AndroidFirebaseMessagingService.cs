using System.Globalization;
using Vessant.Utility;

namespace Vessant.Firebase;

/// <summary>Gets the push token and push messages from the host's <see cref="IMessagingPlatform"/>.</summary>
[RequiredServices(typeof(IFirebaseService))]
public sealed class AndroidFirebaseMessagingService : CoreService, IFirebaseMessagingService
{
    private const string Name = nameof(AndroidFirebaseMessagingService);
    private const string MessageIdKey = "google.message_id";
    private const string DataKeyPrefix = "tarnwell.";

    private static readonly HashSet<string> ProcessedMessageIds = [];

    private IMessagingPlatform? platform;
    private string receiverName = "";

    /// <summary>Raised by the first token.</summary>
    public event Action? InitializationSucceeded;

    /// <summary>Raised by a failed token fetch while there is no token yet. The service counts as started all the same.</summary>
    public event Action? InitializationFailed;

    public event Action<IDictionary<string, string>>? MessageReceived;

    public event Action<string>? TokenReceived;

    public IDictionary<string, string> LastMessageData { get; } = new Dictionary<string, string>();

    public string? PushToken { get; private set; }

    public void ClearMessages()
    {
        Log.InfoFormat("{0}::ClearNotifications", Name);
        platform?.ClearNotifications();
    }

    public void ManualRegisterNotification()
    {
        Log.InfoFormat("{0}::ManualRegisterNotification", Name);
        platform?.ManualRegisterNotification();
    }

    public void FetchMessages()
    {
        Log.InfoFormat("{0}::ProcessIntentExtras", Name);
        LastMessageData.Clear();
        if (platform?.GetIntentExtras() is not { } extras)
        {
            Log.Info("Intent extras null");
            return;
        }

        Log.InfoFormat("Intent extras size: {0}", extras.Count);
        var texts = extras.ToDictionary(
            extra => extra.Key, extra => Convert.ToString(extra.Value, CultureInfo.InvariantCulture) ?? "");
        foreach (var (key, text) in texts)
        {
            Log.InfoFormat("Intent extras {0} = {1}", key, text);
        }

        if (texts.GetValueOrDefault(MessageIdKey) is not { Length: > 0 } messageId)
        {
            return;
        }

        Log.Info("Intent extras contain message, storing data");
        foreach (var (key, text) in texts)
        {
            KeepIfOurs(key, text);
        }

        if (ProcessedMessageIds.Add(messageId))
        {
            Log.Info("Intent extras contain new message, sending event");
            MessageReceived?.Invoke(LastMessageData);
        }
    }

    internal void OnMessageReceived(string messageJson)
    {
        LastMessageData.Clear();
        try
        {
            var data = Json.GetPropertyTreeFromJson(messageJson).GetPropertyTree("data")
                ?? throw new FormatException("The message has no \"data\" object.");
            foreach (var (key, text) in MessageData.Read(data))
            {
                Log.InfoFormat("Notification data {0} = {1}", key, text);
                KeepIfOurs(key, text);
            }
        }
        catch (Exception error)
        {
            Log.ErrorFormat("{0} Error while loading json\n{1}\n{2}", Name, error.Message, error.StackTrace);
        }

        MessageReceived?.Invoke(LastMessageData);
    }

    internal void OnTokenFetchSucceeded(string token)
    {
        if (PushToken is null)
        {
            InitializationSucceeded?.Invoke();
        }

        PushToken = token;
        TokenReceived?.Invoke(token);
    }

    internal void OnTokenFetchFailed()
    {
        if (PushToken is null)
        {
            InitializationFailed?.Invoke();
        }
    }

    protected override void Initialize()
    {
        platform = Platform.Get<IMessagingPlatform>();
        receiverName = platform.ReceiverObject;
        NativeProxyUtility.GetOrAddNativeProxy<AndroidFirebaseMessagingComponent>(receiverName).Service = this;
        platform.FetchToken();
        FetchMessages();
    }

    protected override void Deinitialize()
    {
        NativeProxyUtility.RemoveNativeProxy<AndroidFirebaseMessagingComponent>(receiverName);
        platform = null;
    }

    [ProcessReset]
    private static void ResetStatics() => ProcessedMessageIds.Clear();

    private void KeepIfOurs(string key, string text)
    {
        if (key.StartsWith(DataKeyPrefix, StringComparison.Ordinal))
        {
            LastMessageData[key] = text;
        }
    }
}
