/*
 * Tests that consent decisions switch the analytics, campaign and crash collectors, and that
 * events are filtered and recorded before they reach the platform. Phone keeps the platform calls
 * as strings, and Take picks out those of one kind. InstantView answers inside the call, so its
 * effects can be checked without stepping the engine.
 */
using Vessant.Firebase;
using Vessant.Privacy;

namespace Vessant.PlatformServices.Tests;

public sealed class AnalyticsTests : ServicesTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_collector_hears_once_of_each_decision_whether_or_not_one_was_known_at_start(bool knownAtStart)
    {
        var legal = View(ConsentType.Legal, typeof(InstantView).FullName!, automatic: knownAtStart);
        Start(views: [legal, View(ConsentType.AdvertisingIdentifier, IdView)], extraTypes: typeof(InstantView));
        // An automatic view is asked during the start, so its grant has already switched the
        // collectors on. Sorting makes the order in which they are told irrelevant; Switched lists
        // them alphabetically to match.
        Assert.Equal(knownAtStart ? Switched(true) : [], Phone.Take("collect").Order());

        FirebaseWrapper.Firebase.Initialize();
        Phone.Calls.Clear();
        AnswerTracking(limited: false);
        // The identifier's answer isn't a legal decision, so no collector may hear of it.
        Assert.Empty(Phone.Take("collect"));

        // The tasks can be dropped because the view's answer is already complete when it returns.
        _ = Consents.OpenConsentManagementAsync();
        Assert.Equal(Switched(false), Phone.Take("collect").Order());
        _ = Consents.AskForConsentAsync(ConsentType.Legal);
        Assert.Equal(Switched(true), Phone.Take("collect").Order());
    }

    [Fact]
    public void Events_keep_only_plain_parameters_and_a_once_event_is_sent_once()
    {
        Start();
        var analytics = Service<IFirebaseService>();
        // Numbers, strings and booleans are kept; the list and the null are left out without
        // losing the event.
        analytics.LogEvent("level", new Dictionary<string, object?>
        {
            ["a"] = 1,
            ["b"] = "x",
            ["c"] = 2d,
            ["d"] = true,
            ["list"] = new List<int>(),
            ["none"] = null,
            ["e"] = 3L,
        });
        analytics.LogEventOnce("first");
        analytics.LogEventOnce("first");
        Phone.AnswerAppInstanceId("instance");

        Assert.Equal(["event level a=1 b=x c=2 d=True e=3", "event first"], Phone.Take("event"));
        // The stored flag is what marks a once event as sent.
        Assert.Equal(1, Preferences.GetInt("event_first_tracked"));
        Assert.Equal("instance", analytics.AppInstanceId);
    }

    private static string[] Switched(bool on) => [$"collect analytics {on}", $"collect campaigns {on}", $"collect crashes {on}"];

    /// <summary>Grants when asked and withdraws in the settings, both inside the call.</summary>
    internal sealed class InstantView : IConsentView
    {
        public ConsentType SupportedConsentTypes => ConsentType.Legal;

        public Task<ConsentViewResult> Show() => Answer(ConsentStatus.Granted);

        public Task<ConsentViewResult> ShowLegalConsentManagement() => Answer(ConsentStatus.Denied);

        private static Task<ConsentViewResult> Answer(ConsentStatus status) =>
            Task.FromResult(new ConsentViewResult([new Consent(ConsentType.Legal, ConsentTemplates.Analytics, status)]));
    }
}
