/*
 * Exercises the Android push and in-app message services by calling, on their native proxies, the
 * callbacks a phone would make. The constructor starts the services and records each received
 * message in one shared list; tests add further events to it, so a single comparison checks both
 * content and order.
 */
using Vessant.Firebase;
using Vessant.Utility;

namespace Vessant.PlatformServices.Tests;

public sealed class MessagingTests : ServicesTest
{
    private readonly List<string> events = [];

    public MessagingTests()
    {
        Start();
        // A message becomes one line of key=value pairs, so a message without fields still leaves
        // an empty string in the list.
        Messaging.MessageReceived += data => events.Add(string.Join(' ', data.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    private static AndroidFirebaseMessagingService Messaging => Service<AndroidFirebaseMessagingService>();

    /// <summary>
    /// Looked up anew at each use, so it turns null once the receiver is gone.
    /// </summary>
    private AndroidFirebaseMessagingComponent? Receiver =>
        NativeProxyUtility.GetNativeProxy<AndroidFirebaseMessagingComponent>(Phone.ReceiverObject);

    [Fact]
    public void The_first_token_ends_the_start_and_no_token_reaches_the_log()
    {
        Messaging.InitializationSucceeded += () => events.Add("started");
        Messaging.InitializationFailed += () => events.Add("failed");
        Messaging.TokenReceived += events.Add;

        // A failure before the first token reports "failed". The first token then reports
        // "started" ahead of itself, and the later failure adds nothing because the start has
        // already ended.
        Receiver!.OnTokenFetchFailed("offline");
        Receiver.OnTokenFetchSucceeded("secret-1");
        Receiver.OnTokenFetchSucceeded("secret-2");
        Receiver.OnTokenFetchFailed("offline");

        Assert.Equal(["failed", "started", "secret-1", "secret-2"], events);
        Assert.Equal("secret-2", Messaging.PushToken);
        Assert.Equal((2, 0), (Engine.Log.Count("OnTokenFetchSucceeded"), Engine.Log.Count("secret")));
    }

    [Fact]
    public void A_message_keeps_its_prefixed_fields_and_an_unreadable_one_is_still_announced()
    {
        Engine.Log.ExpectError("Error while loading json");
        // "other" lacks the prefix and is dropped; the cut-off text below logs the expected error
        // and is announced with no fields.
        Receiver!.OnMessageReceived("""{"data":{"tarnwell.gift":5,"other":"x"}}""");
        Receiver.OnMessageReceived("{\"data\":");

        Assert.Equal(["tarnwell.gift=5", ""], events);
    }

    [Fact]
    public void A_launch_message_needs_an_id_and_is_announced_once()
    {
        // The phone holds this same dictionary, so the id added further down is seen by the next
        // fetch.
        var extras = new Dictionary<string, object?> { ["tarnwell.gift"] = 5, ["other"] = null };
        Phone.Extras = extras;
        Messaging.FetchMessages();
        Assert.Empty(Messaging.LastMessageData);

        extras["google.message_id"] = "m1";
        Messaging.FetchMessages();
        Messaging.FetchMessages();
        Assert.Equal(["tarnwell.gift=5"], events);
        Assert.Single(Messaging.LastMessageData);
    }

    [Fact]
    public void The_receiver_outlives_a_scene_load_but_not_the_service()
    {
        var receiver = Receiver;
        Engine.Show();
        Assert.True(receiver.Exists());

        Core.Deinitialize();
        Engine.Step();
        Assert.False(receiver.Exists());
        Assert.Null(Receiver);
    }

    [Fact]
    public void A_campaign_with_unreadable_data_arrives_without_any()
    {
        Service<IFirebaseInAppMessagingService>().MessageReceived += (data, action) => events.Add($"{data.Count} {action}");
        var receiver = NativeProxyUtility.GetNativeProxy<AndroidFirebaseInAppMessagingComponent>(Phone.ReceiverObject)!;
        receiver.OnMessageReceived("""{"a":"b"}""", "open");
        // Unreadable data leaves a count of 0, while the action still arrives.
        receiver.OnMessageReceived("{\"a\":", "open");

        Assert.Equal(["1 open", "0 open"], events);
    }
}
