/*
 * Prepares the ground shared by the service tests. The constructor registers one phone as every
 * platform; a test then calls Start, which builds the configuration text and starts the core,
 * after which services can be fetched and the helpers can play the player's decisions. Disposing
 * ends the engine.
 */
using Vessant.ApplicationMetadata;
using Vessant.Facebook;
using Vessant.Firebase;
using Vessant.Privacy;
using Vessant.Privacy.Usercentrics;

namespace Vessant.PlatformServices.Tests;

/// <summary>Runs all of the services on a <see cref="ScriptedPhone"/>.</summary>
public abstract class ServicesTest : IDisposable
{
    /// <summary>
    /// Full type names, because the configuration refers to views by name.
    /// </summary>
    protected const string LegalView = "Vessant.Privacy.Usercentrics.UsercentricsConsentView";
    protected const string IdView = "Vessant.Privacy.AdvertisingIdentifierConsentView";

    protected ServicesTest()
    {
        // Registration happens here so that every platform is in place before a derived class can
        // call Start.
        Platform.Provide<IConsentPlatform>(Phone);
        Platform.Provide<IAdvertisingIdPlatform>(Phone);
        Platform.Provide<IRemoteConfigPlatform>(Phone);
        Platform.Provide<IAnalyticsPlatform>(Phone);
        Platform.Provide<ICrashReportPlatform>(Phone);
        Platform.Provide<IMessagingPlatform>(Phone);
        Platform.Provide<IInAppMessagingPlatform>(Phone);
        Platform.Provide<ISocialSdk>(Phone);
        Platform.Provide<IAttributionEndpoints>(Phone);
    }

    protected static IConsentService Consents => Service<IConsentService>();

    protected TestEngine Engine { get; } = new();

    /// <summary>
    /// The phone's type is internal, so a public class cannot expose it as plainly protected.
    /// </summary>
    private protected ScriptedPhone Phone { get; } = new();

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Service<T>()
        where T : class => Core.GetService<T>()!;

    protected static string View(ConsentType type, string name, bool automatic = false) => Json.SerializeToString(
        new ConsentTypeViewConfiguration
        {
            consentType = type,
            consentViewTypeName = name,
            askForConsentAutomatically = automatic,
        });

    protected static string Reply(params (string Id, bool Granted)[] decisions) => Json.SerializeToString(
        new UsercentricsConsentResult
        {
            consents = [.. decisions.Select(one => new UsercentricsConsent { templateId = one.Id, status = one.Granted })],
        });

    /// <summary>
    /// Never blocks, since completion is asserted before the result is read. A faulted task counts
    /// as completed and throws here.
    /// </summary>
    protected static T Completed<T>(Task<T> task)
    {
        Assert.True(task.IsCompleted);
        return task.Result;
    }

    /// <param name="nodes">More members of the configuration, each followed by a comma.</param>
    /// <param name="views">The consent views; by default both, and neither asked at start.</param>
    /// <param name="extraTypes">What discovery sees beside the services.</param>
    protected void Start(string nodes = "", string[]? views = null, params Type[] extraTypes)
    {
        // Null selects the default pair, whereas an empty array starts with no views at all.
        views ??= [View(ConsentType.AdvertisingIdentifier, IdView), View(ConsentType.Legal, LegalView)];
        // Nodes are placed ahead of the consent member, hence their trailing comma. Three braces
        // mark an insertion, so single and double ones stay JSON.
        TestFramework.StartWith(
            $$$"""{ {{{nodes}}} "consent":{"consentTypeViewConfigurations":[{{{string.Join(',', views)}}}]}}""",
            [.. typeof(ConsentService).Assembly.GetTypes(), .. extraTypes]);
        // A start that waits for remote config can still be unfinished after this step.
        Engine.Step();
    }

    /// <summary>The player saves these decisions in the consent settings.</summary>
    protected void Decide(params (string Id, bool Granted)[] decisions)
    {
        // Opening must come first, since it hands the phone the listener used below. The task is
        // dropped because the answer is only given afterwards.
        _ = Consents.OpenConsentManagementAsync();
        Phone.ConsentListener.ResponseReceived(Reply(decisions));
    }

    protected void AnswerTracking(bool limited)
    {
        // Asking stores the callback that the next line answers; limited means tracking is
        // refused.
        _ = Consents.AskForConsentAsync(ConsentType.AdvertisingIdentifier);
        Phone.AnswerAdvertisingId(limited, "id", null);
    }
}
