using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Net;
using System.Net.Sockets;
using Crumple.StandIns;
using Crumple.StandIns.Messaging;
using Crumple.StandIns.Privacy;
using Crumple.StandIns.Records;
using Vessant;
using Vessant.ApplicationMetadata;
using Vessant.Facebook;
using Vessant.Firebase;
using Vessant.Privacy;

namespace Crumple.Playthrough.Tests;

public sealed class PrivacyTests
{
    private static IConsentService Consents => Core.GetService<IConsentService>()!;

    private static bool IsAsking => Scenes.Find<ConsentDialog>() is not null;

    private static string[] Granted =>
    [
        .. Consents.GetConsents(ConsentType.Legal)
            .Where(consent => consent.Status == ConsentStatus.Granted)
            .Select(consent => consent.ServiceIdentifier!),
    ];

    [Theory]
    [InlineData(5, "Question/AcceptAll")]
    [InlineData(0, "Question/DenyAll")]
    [InlineData(2, "MoreOptions", "Choices/Social", "Choices/Mediation", "SaveChoices")]
    public void The_first_launch_asks_after_the_language_screen_and_the_second_does_not(int granted, params string[] clicks)
    {
        using var game = new TestGame(consent: null);
        game.Run(seconds: 1);
        Assert.False(IsAsking);
        game.Click("German/Choose");
        game.Escape();
        game.Pointer.Tap(0.5f, 0.1f);
        Assert.True(IsAsking);
        Assert.Equal(Board.playMenu, game.Board);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.jsonl"));

        Array.ForEach(clicks, game.Click);
        game.Step(3);
        Assert.Equal((5, granted), (Consents.GetConsents(ConsentType.Legal).Count, Granted.Length));
        var decided = Granted;

        game.Restart();
        game.Step(3);
        Assert.False(IsAsking);
        Assert.Equal(5, Consents.GetConsents(ConsentType.Legal).Count);
        Assert.Equal(decided, Granted);
    }

    [Fact]
    public void Withdrawing_consent_in_the_settings_stops_the_records_at_once_and_backing_out_changes_nothing()
    {
        using var game = TestGame.Returning(stored: () => ConsentDecisions.DecideAll(granted: true));
        game.Click("Settings");
        game.Click("UsercentricsButton");
        game.Click("Choices/Analytics");
        game.Escape();
        Assert.False(IsAsking);
        Assert.Equal([1, 1, 1], RecordEverywhere(game));

        game.Click("UsercentricsButton");
        game.Click("Choices/Analytics");
        game.Click("SaveChoices");
        game.Step();
        Assert.Equal([1, 1, 2], RecordEverywhere(game));
    }

    [Fact]
    public void The_dialog_outlives_a_reload_and_pauses_the_game_when_configured_to()
    {
        using var game = TestGame.Returning();
        ConfigTools.ApplyPatch("""{"usercentrics":{"shouldPauseEngine":true,"forcePopupDisplay":true}}""", permanent: false);
        Task[] asks = [Consents.AskForConsentAsync(ConsentType.Legal), Consents.AskForConsentAsync(ConsentType.All)];
        game.Step(2);
        Assert.Equal(0, Time.Scale);

        Scenes.Load(LevelManager.MainScene);
        game.Click("AcceptAll");
        game.RunUntil(() => asks.All(ask => ask.IsCompletedSuccessfully), withinSeconds: 1);
        Assert.Equal((1, false), (Time.Scale, IsAsking));
    }

    [Fact]
    public void A_patch_from_the_server_changes_a_live_node_and_survives_a_restart()
    {
        using var server = new LoopbackServer();
        var address = server.On("/values", Reply.Json(
            """{"CORE_CONFIG_DIFF":{"core_applicationMetadata":{"privacyPolicyUrl":"https://a.example"}}}"""));
        using var game = new TestGame(stored: () => Platform.Provide(new DesktopSettings { RemoteValuesAddress = address }));
        game.WaitFor(() => Policy() == "https://a.example");

        game.Restart();
        game.Step(5);
        Assert.Equal("https://a.example", Policy());

        static string Policy() => Core.GetService<IApplicationMetadataService>()!.GetPrivacyPolicyUrl();
    }

    [Fact]
    public void With_default_settings_every_service_is_up_within_a_few_frames_and_has_nothing_to_warn_of()
    {
        using var game = new TestGame(provide: () => Platform.Provide<IMessagingPlatform>(new DesktopMessaging { Token = "t" }));
        game.Step(4);
        var social = Core.GetService<IFacebookService>()!;
        Assert.True(Core.IsInitialized && social.IsSdkInitialized);
        var remoteValues = Core.GetService<IFirebaseRemoteConfigService>()!.RemoteConfig;
        Assert.Equal(Application.Version, remoteValues["_GAME_VERSION_ON_STORE"]);
        Assert.Equal("t", Core.GetService<IFirebaseMessagingService>()!.PushToken);
        Assert.Empty(game.Log.Warnings);

        ILoginResult? login = null;
        social.FacebookLogin([], result => login = result);
        game.Step();
        Assert.True(login is { IsLoggedIn: false, Error.Length: > 0 });
    }

    [Fact]
    public void With_default_settings_a_level_played_with_every_consent_given_opens_no_connection()
    {
        using var watch = new ConnectionWatch();
        using (var game = TestGame.Returning(stored: () => ConsentDecisions.DecideAll(granted: true)))
        {
            game.FinishLevel();
            game.Run(seconds: 5);
        }

        Assert.Empty(watch.Attempts);

        // The watch must see a connection when there is one, or the check above proves nothing.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using (var client = new TcpClient())
        {
            client.Connect((IPEndPoint)listener.LocalEndpoint);
        }

        listener.Stop();
        Assert.Contains(watch.Attempts, attempt => attempt.StartsWith("ConnectStart", StringComparison.Ordinal));
    }

    /// <returns>How many such lines the analytics, crash and social records now hold.</returns>
    private static int[] RecordEverywhere(TestGame game)
    {
        Core.GetService<IFirebaseService>()!.LogEvent("probe");
        Core.GetService<IFirebaseCrashlyticsService>()!.LogMessage("probe");
        Core.GetService<IFacebookService>()!.LogEvent("probe");
        return Array.ConvertAll(
            [AnalyticsRecord.FileName, CrashRecord.FileName, SocialRecord.FileName],
            name => File.ReadLines(Path.Combine(game.DataFolder, name)).Count(line => line.Contains("probe")));
    }

    /// <summary>Notes every name look-up, socket connection and HTTP request that the process starts.</summary>
    private sealed class ConnectionWatch : EventListener
    {
        // Sources that exist already are announced from the base constructor, before this class's own would run.
        public ConcurrentQueue<string> Attempts { get; } = [];

        protected override void OnEventSourceCreated(EventSource eventSource)
        {
            if (eventSource.Name is "System.Net.Http" or "System.Net.Sockets" or "System.Net.NameResolution")
            {
                EnableEvents(eventSource, EventLevel.Informational);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs eventData)
        {
            if (eventData.EventName is "RequestStart" or "ConnectStart" or "ResolutionStart")
            {
                Attempts.Enqueue($"{eventData.EventName} {string.Join(' ', eventData.Payload ?? [])}");
            }
        }
    }
}
