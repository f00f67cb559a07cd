namespace Vessant.Firebase;

/// <summary>Receives what the <see cref="IMessagingPlatform"/> has to say, and passes it to the service.</summary>
public sealed class AndroidFirebaseMessagingComponent : Component
{
    private const string TypeName = nameof(AndroidFirebaseMessagingComponent);

    internal AndroidFirebaseMessagingService? Service { get; set; }

    public void OnMessageReceived(string messageJson)
    {
        Log.InfoFormat("{0} {1}.", TypeName, nameof(OnMessageReceived));
        Log.InfoFormat("Message JSON:\n{0}", messageJson);
        Service?.OnMessageReceived(messageJson);
    }

    public void OnTokenFetchSucceeded(string token)
    {
        Log.InfoFormat("{0} {1} '{2}'.", TypeName, nameof(OnTokenFetchSucceeded), Tokens.Mask);
        Service?.OnTokenFetchSucceeded(token);
    }

    public void OnTokenFetchFailed(string message)
    {
        Log.InfoFormat("{0} {1} '{2}'.", TypeName, nameof(OnTokenFetchFailed), message);
        Service?.OnTokenFetchFailed();
    }
}
