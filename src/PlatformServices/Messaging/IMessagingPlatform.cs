namespace Vessant.Firebase;

/// <summary>Push messaging. It answers through an <see cref="AndroidFirebaseMessagingComponent"/>, on the main thread.</summary>
public interface IMessagingPlatform
{
    /// <summary>The name under which the platform looks for its receiver.</summary>
    string ReceiverObject { get; }

    void FetchToken();

    void ClearNotifications();

    void ManualRegisterNotification();

    /// <summary>What the program was launched with, if anything.</summary>
    IReadOnlyDictionary<string, object?>? GetIntentExtras();
}
