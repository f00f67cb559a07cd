/*
 * Hands push tokens and messages to the receiver component in a later frame. Token and
 * LaunchExtras are set at construction and decide what FetchToken and GetIntentExtras answer.
 */
using Vessant.Firebase;
using Vessant.Utility;

namespace Crumple.StandIns.Messaging;

/// <summary>No push service reaches a desktop: there is no token and no message but those handed in here.</summary>
public sealed class DesktopMessaging : IMessagingPlatform
{
    public string ReceiverObject => "PushMessageReceiver";

    public string? Token { get; init; }

    public IReadOnlyDictionary<string, object?>? LaunchExtras { get; init; }

    /// <summary>
    /// Looked up anew at each use, so an answer reaches the receiver that exists when it is due.
    /// </summary>
    private AndroidFirebaseMessagingComponent? Receiver =>
        NativeProxyUtility.GetNativeProxy<AndroidFirebaseMessagingComponent>(ReceiverObject);

    /// <summary>
    /// Without a receiver in that frame the message is lost, not queued.
    /// </summary>
    public void Deliver(string messageJson) => Later.Run(() => Receiver?.OnMessageReceived(messageJson));

    public void FetchToken() => Later.Run(() =>
    {
        if (Token is null)
        {
            Receiver?.OnTokenFetchFailed("Push messages are not available on the desktop.");
        }
        else
        {
            Receiver?.OnTokenFetchSucceeded(Token);
        }
    });

    public IReadOnlyDictionary<string, object?>? GetIntentExtras() => LaunchExtras;

    public void ClearNotifications()
    {
    }

    public void ManualRegisterNotification()
    {
    }
}
