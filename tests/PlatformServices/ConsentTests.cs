/*
 * Tests how consent is collected from several views and published, and how the advertising
 * identifier is read by the current and the older service. Phone stands for the device: it records
 * what was asked, and the tests answer through its listener or AnswerAdvertisingId. An ask goes
 * through its views in turn and publishes only when the last has answered; an error from a view
 * ends it with nothing applied. Expected log errors must be registered before the call that raises
 * them.
 */
using Vessant.Advertisements;
using Vessant.Privacy;
using Vessant.Privacy.Usercentrics;
using static Vessant.Privacy.ConsentStatus;
using static Vessant.Privacy.ConsentType;

namespace Vessant.PlatformServices.Tests;

public sealed class ConsentTests : ServicesTest
{
    private const string Failed = "OnResponseFailed Error message: ";
    private const string Unreadable = Failed + "The consent platform's reply could not be read.";

    [Fact]
    public void The_legal_view_is_asked_first_and_nothing_is_applied_until_all_views_have_answered()
    {
        Start(views: [View(AdvertisingIdentifier, IdView, automatic: true), View(Legal, LegalView, automatic: true)]);
        var events = RecordEvents();
        Assert.Equal(["ask first True Default False"], Phone.Take("ask"));

        // Template a appears twice on purpose: both entries raise an event in the order of the
        // reply, but the later denial is the one that is kept.
        var reply = Reply(("a", true), ("b", true), ("a", false));
        // The reply arrives on a foreign thread. Nothing may happen there; the next view is asked
        // only once the engine steps on its own thread.
        var platformThread = new Thread(() => Phone.ConsentListener.ResponseReceived(reply));
        platformThread.Start();
        platformThread.Join();
        Assert.Empty(Phone.Calls);
        Engine.Step();
        Assert.Equal(["ask id"], Phone.Take("ask"));
        Assert.Empty(events);

        Phone.AnswerAdvertisingId(isLimitAdTrackingEnabled: true, "id", null);
        Assert.Equal(
            [
                "Legal a Granted", "Legal b Granted", "Legal a Denied", "AdvertisingIdentifier  Denied",
                "Legal", "AdvertisingIdentifier",
            ],
            events);
        Assert.Equal([new(Legal, "a", Denied), new Consent(Legal, "b", Granted)], Consents.GetConsents(Legal));
        Assert.Equal([new Consent(AdvertisingIdentifier, Denied)], Consents.GetConsents(AdvertisingIdentifier));
        Assert.Equal(Unknown, Consents.GetConsentStatus("c"));
        // All is a combination and not a stored type, so it yields an empty list.
        Assert.Empty(Consents.GetConsents(All));
    }

    /// <summary>
    /// The first two rows fail on the platform's side, the others deliver a reply that can't be
    /// parsed, down to JSON cut off in the middle. Each row ends with the log messages it must
    /// cause; an empty reply logs one more, from the parser.
    /// </summary>
    [Theory]
    [InlineData(true, "offline", "offline", Failed + "offline")]
    [InlineData(true, "", "without giving a reason", Failed)]
    [InlineData(false, "<html>", "could not be read", Unreadable)]
    [InlineData(false, "", "could not be read", Unreadable, "Can't deserialize as object")]
    [InlineData(false, """{"consents":[{"templateId":"a","status":tr""", "could not be read", Unreadable)]
    public void A_failure_or_an_unreadable_reply_drops_the_ask_with_an_error(
        bool fails, string text, string error, params string[] logged)
    {
        Start();
        Array.ForEach(logged, Engine.Log.ExpectError);
        var events = RecordEvents();
        var ask = Consents.AskForConsentAsync(All);
        (fails ? (Action<string>)Phone.ConsentListener.ResponseFailed : Phone.ConsentListener.ResponseReceived)(text);

        Assert.Contains(error, Completed(ask).Error);
        // Null marks a failed ask, whereas a successful one without consents has an empty list.
        Assert.Null(Completed(ask).Consents);
        // The legal view comes first, so its failure must keep the identifier view from being
        // asked at all.
        Assert.DoesNotContain("ask id", Phone.Calls);
        Assert.Empty(events);
    }

    [Fact]
    public void A_busy_view_reports_an_error_and_is_free_again_after_its_answer()
    {
        Start();
        Engine.Log.ExpectError("already busy");
        var view = new UsercentricsConsentView();
        var first = view.Show();
        Assert.Contains("already busy", Completed(view.ShowLegalConsentManagement()).Error);

        Phone.ConsentListener.ResponseReceived("{}");
        Assert.Empty(Completed(first).Consents!);
        // A busy view would complete at once with an error, so a pending task shows that the view
        // took the request.
        Assert.False(view.Show().IsCompleted);
    }

    [Theory]
    [InlineData("No.Such.View")]
    [InlineData("Vessant.PlatformServices.Tests.ConsentTests+NotAView")]
    public void Only_consent_views_are_ever_created(string name)
    {
        Engine.Log.ExpectError($"consent view type '{name}' not found");
        Engine.Log.ExpectError("unable to ask for consent of type 'Legal'");
        // NotAView is made known to the framework, so its name can be resolved and only the check
        // for a consent view keeps it from being created.
        Start(views: [View(Legal, name)], extraTypes: typeof(NotAView));

        Assert.Equal("Unable to ask for consent. Unsupported consent type.", Completed(Consents.AskForConsentAsync(Legal)).Error);
        // Asking for no type is no failure: it completes at once with an empty list.
        Assert.Empty(Completed(Consents.AskForConsentAsync(None)).Consents!);
    }

    [Fact]
    public void A_view_given_more_than_it_can_answer_serves_neither_an_ask_nor_management()
    {
        // The first entry is valid on its own, but the second gives the same view a type it can't
        // answer. That makes the view unusable for both, and the phone is never asked.
        Start(views: [View(Legal, LegalView), View(AdvertisingIdentifier, LegalView)]);
        Engine.Log.ExpectError("does not support consent types 'AdvertisingIdentifier'");

        Assert.Equal("Configuration error. Invalid consent type for view.", Completed(Consents.AskForConsentAsync(All)).Error);
        Assert.Contains("legal consent view is not configured", Completed(Consents.OpenConsentManagementAsync()).Error);
        Assert.Empty(Phone.Take("ask"));
    }

    [Fact]
    public void Overlapping_requests_for_the_identifier_share_an_answer_and_only_changes_are_announced()
    {
        Start();
        var service = Service<IAdvertisingIdService>();
        List<ConsentStatus> announced = [];
        service.ConsentStatusChanged += announced.Add;
        Assert.Equal(Unknown, service.GetCachedConsentStatus());

        // Each round makes two requests before one answer, so a single question must serve both,
        // down to the same result object. The second false repeats Granted and is not announced;
        // the error text is passed on beside a usable identifier.
        foreach (var limited in (bool[])[false, false, true])
        {
            var (one, other) = (service.GetAdvertisingIdInfoAsync(), service.GetAdvertisingIdInfoAsync());
            Assert.Single(Phone.Take("ask"));
            Phone.AnswerAdvertisingId(limited, "id", "trouble");
            Assert.Same(Completed(one), Completed(other));
            Assert.Equal(new(true, "id", limited ? Denied : Granted, "trouble"), Completed(one));
        }

        Assert.Equal([Granted, Denied], announced);
    }

    [Fact]
    public void The_older_service_reads_the_identifier_without_touching_consent()
    {
        Start();
        var status = Service<IAdvertisementsService>().GetAdvertisingIdentifierStatusAsync();
        Phone.AnswerAdvertisingId(isLimitAdTrackingEnabled: true, "id", null);

        Assert.Equal(new AdvertisingIdentifierStatus("id", null, isSupported: true), Completed(status));
        // The phone's limited tracking would count as a denial for the newer service, so Unknown
        // shows that the older one left the consent alone.
        Assert.Equal(Unknown, Service<IAdvertisingIdService>().GetCachedConsentStatus());
    }

    [Fact]
    public void The_older_service_starts_without_a_provider_that_fails_to_be_made()
    {
        Engine.Log.ExpectError("Failed to create AdvertisingIdentifierStatusProvider");
        Engine.Log.ExpectError("Advertising identifier status provider does not exist");
        TestFramework.StartWith("{}", typeof(AdvertisementsService), typeof(FailingProvider));
        Engine.Step();

        // The request completes with null instead of throwing or staying pending, so callers have
        // to expect a null status.
        Assert.Null(Completed(Service<IAdvertisementsService>().GetAdvertisingIdentifierStatusAsync()));
    }

    /// <summary>
    /// Writes both events into one list, with three parts for a single status and only the type for
    /// a summary, so tests can check their order against each other.
    /// </summary>
    private static List<string> RecordEvents()
    {
        List<string> events = [];
        Consents.ConsentStatusChanged += (type, id, status) => events.Add($"{type} {id} {status}");
        Consents.ConsentChanged += type => events.Add($"{type}");
        return events;
    }

    internal sealed class FailingProvider : AdvertisingIdentifierStatusProvider
    {
        public FailingProvider() => throw new InvalidOperationException("There is no device to ask.");

        protected override void RequestAdvertisingIdentifierStatus()
        {
        }
    }

    /// <summary>
    /// Its constructor fails the test, so merely creating an instance is caught.
    /// </summary>
    internal sealed class NotAView
    {
        public NotAView() => Assert.Fail("A type that is no view was created.");
    }
}
