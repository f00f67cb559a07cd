using Vessant.Initialization;

namespace Vessant.Firebase;

/// <summary>Push messages and the device's push token. Only a message's own, prefixed data fields are passed on.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseMessagingService : ICoreService
{
    event Action<IDictionary<string, string>>? MessageReceived;

    event Action<string>? TokenReceived;

    IDictionary<string, string> LastMessageData { get; }

    /// <summary>Null before the first token.</summary>
    string? PushToken { get; }

    /// <summary>Removes the notifications that are being shown.</summary>
    void ClearMessages();

    /// <summary>Reads the message that launched the game, if one did. Each message is reported once.</summary>
    void FetchMessages();

    void ManualRegisterNotification();
}
