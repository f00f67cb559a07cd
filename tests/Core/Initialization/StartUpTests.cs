/*
 * Follows the framework through starting, failing and stopping, with services declared here as
 * nested types. The framework creates them from their types, so they cannot be handed a test
 * instance and write to the static Journal instead: "+Name" on start, "-Name" on stop. The
 * constructor empties that list and adds the outcome events to it. Sharing it works because xUnit
 * runs the tests of one class one after another.
 */
using Vessant.Initialization;

namespace Vessant.Tests;

public sealed class StartUpTests : IDisposable
{
    private static readonly List<string> Journal = [];

    private readonly TestEngine engine = new();

    public StartUpTests()
    {
        Journal.Clear();
        Core.InitializationSucceeded += () => Journal.Add("succeeded");
        Core.InitializationFailed += () => Journal.Add("failed");
    }

    [ServiceIdentifyingType]
    public interface IBank : ICoreService;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Services_start_after_their_dependencies_and_stop_in_reverse_at_quit()
    {
        // Shop is passed first although it needs the bank, so "+Bank" ahead of "+Shop" comes from
        // the dependency and not from the order of the arguments.
        TestFramework.StartWith("{}", typeof(Shop), typeof(Bank));
        Assert.Same(Core.Host, Core.GetService<IHostService>());
        Assert.NotNull(Core.Input?.EventSystem);

        engine.Restart();

        Assert.Equal(["+Bank", "+Shop", "succeeded", "-Shop", "-Bank"], Journal);
        Assert.Null(Core.Host);
    }

    [Fact]
    public void The_first_use_starts_the_framework()
    {
        TestFramework.Prepare();
        Assert.Empty(Journal);

        // Reading the host is what starts the framework, as the journal was still empty after
        // Prepare. The load hook that follows must not start it again, so "succeeded" appears
        // once.
        Assert.NotNull(Core.Host);
        LoadHooks.AfterFirstScene();

        Assert.Equal(["succeeded"], Journal);
    }

    [Fact]
    public void A_manual_start_can_be_stopped_and_repeated()
    {
        TestFramework.StartWith("""{"servicesFacade":{"initializeCoreAutomatically":false}}""", typeof(Bank));
        Assert.Null(Core.GetService<IBank>());

        Core.Initialize();
        // Stops the services but keeps their instances: GetBoundService still finds the bank,
        // while GetService returns null until the next start. Deinitialize, further down, drops
        // the instances as well.
        Core.ShutDown(clearServiceInstances: false);
        Assert.NotNull(Core.Host);
        Assert.NotNull(Core.GetBoundService<IBank>());
        Assert.Null(Core.GetService<IBank>());
        Core.Initialize();
        Core.Deinitialize();

        Assert.Null(Core.Host);
        Assert.Null(Core.GetBoundService<IBank>());
        Assert.Equal(["+Bank", "succeeded", "-Bank", "+Bank", "succeeded", "-Bank"], Journal);
    }

    [Fact]
    public void A_report_from_another_thread_resumes_the_start_on_the_main_one()
    {
        // Slow holds the start open until its Report is called, which is why the bank exists but
        // is not initialized yet.
        TestFramework.StartWith("{}", typeof(Slow), typeof(Bank));
        Assert.False(Core.GetService<IBank>()!.IsInitialized);

        Utility.ThreadUtility.RunMethodInThread(() => Core.GetService<Slow>()!.Report!(true)).Join();
        // The report has been made, as the thread was joined, yet the start waits for the next
        // frame to go on.
        Assert.True(Core.IsInitializing);
        engine.Step();

        Assert.Equal(["+Bank", "succeeded"], Journal);
    }

    [Fact]
    public void Out_of_turn_calls_are_ignored_or_reported_as_done()
    {
        TestFramework.StartWith("""{"servicesFacade":{"initializeCoreAutomatically":false}}""", typeof(Slow));
        Core.WillDeinitialize += () => Journal.Add("will stop");
        Core.Deinitialized += () => Journal.Add("stopped");
        // Nothing has been started, so there is nothing to stop, but both events and the callback
        // still come, so a caller that waits for them is not left hanging.
        Core.Deinitialize(() => Journal.Add("called back"));
        Assert.Equal(1, engine.Log.Count("Cannot start deinitialization process until Core is initialized."));

        Core.Initialize(_ => Journal.Add("first"));
        // Arrives while the first start is waiting for Slow. Its callback is dropped, so "second"
        // never reaches the journal.
        Core.Initialize(_ => Journal.Add("second"));
        Core.GetService<Slow>()!.Report!(true);

        Assert.Equal(["will stop", "stopped", "called back", "succeeded", "first"], Journal);
        Assert.Equal(0, engine.Log.Count("Core is in process of initialization."));
    }

    /// <summary>
    /// A service that raises ends the start in failure only if its attribute says so: Broken and
    /// Unbuildable raise as VitalAndBroken does, but the start succeeds without them. Missing,
    /// redundant or cyclic dependencies fail it.
    /// </summary>
    [Theory]
    [InlineData("Missing required services: ", "failed", typeof(Shop))]
    [InlineData("Redundant implementations", "failed", typeof(Shop), typeof(Bank), typeof(OtherBank))]
    [InlineData("Redundant implementations", "failed", typeof(CountsTwice), typeof(Bank))]
    [InlineData("Cyclic dependency between services", "failed", typeof(Ouroboros))]
    [InlineData("on purpose", "failed", typeof(VitalAndBroken))]
    [InlineData("on purpose", "succeeded", typeof(Broken))]
    [InlineData("on purpose", "succeeded", typeof(Unbuildable))]
    public void A_faulty_setup_always_ends_the_start(string error, string outcome, params Type[] services)
    {
        engine.Log.ExpectError(error);
        engine.Log.AllowError("Service that failed to initialize");

        TestFramework.StartWith("{}", services);

        Assert.Equal([outcome], Journal);
        Assert.False(Core.IsInitializing);
    }

    /// <summary>
    /// The first case lists the vital service as ignorable, which overrules its attribute. The plus
    /// sign is how reflection writes the name of a nested type.
    /// </summary>
    [Theory]
    [InlineData("""{"ignoredInitializationFailureTypes":["Vessant.Tests.StartUpTests+VitalAndBroken"]}""", "succeeded")]
    [InlineData("""{"servicesConfig":{"hostServiceType":"System.Text.StringBuilder"}}""", "failed")]
    public void The_configuration_decides_what_is_fatal(string facade, string outcome)
    {
        engine.Log.ExpectError(outcome == "failed" ? "is not an implementation of" : "on purpose");
        TestFramework.StartWith($$"""{"servicesFacade":{{facade}}}""", typeof(VitalAndBroken));
        Assert.Equal([outcome], Journal);
    }

    /// <summary>
    /// The former name leads to the present class. A null in place of the type name, the services
    /// section or the whole facade falls back to the default host.
    /// </summary>
    [Theory]
    [InlineData("""{"servicesConfig":{"hostServiceType":"Vessant.HostModule"}}""")]
    [InlineData("""{"servicesConfig":{"hostServiceType":null}}""")]
    [InlineData("""{"servicesConfig":null}""")]
    [InlineData("null")]
    public void A_service_is_found_by_its_former_name_and_by_default_where_its_name_is_nulled(string facade)
    {
        TestFramework.Start($$"""{"servicesFacade":{{facade}}}""");
        Assert.IsType<HostService>(Core.Host);
    }

    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]
    public void An_awaitable_handler_holds_the_start_only_when_asked_to(string wait, bool startsAtOnce)
    {
        // With three dollar signs, only triple braces mark an inserted value, so the braces of the
        // JSON can stand as they are.
        TestFramework.StartWith(
            $$$"""{"servicesFacade":{"waitForRemoteConfig":{{{wait}}},"remoteConfigHandlerTypeName":"{{{typeof(Remote)}}}"}}""",
            typeof(Remote));
        Assert.Equal(startsAtOnce, Core.IsInitialized);

        ((Remote)Core.RemoteConfigHandler!).Downloaded?.Invoke();
        // Where the start did not wait, "succeeded" was there before the download was reported,
        // and the report must not add a second one.
        Assert.Equal(["succeeded"], Journal);
    }

    [Fact]
    public void A_handler_that_raises_in_its_stop_does_not_keep_the_framework_running()
    {
        engine.Log.ExpectError("on purpose");
        TestFramework.StartWith(
            $$$"""{"servicesFacade":{"remoteConfigHandlerTypeName":"{{{typeof(Remote)}}}"}}""", typeof(Remote));
        ((Remote)Core.RemoteConfigHandler!).FailsToStop = true;

        // The handler raises without calling back, so "stopped" shows that the stop does not
        // depend on its callback.
        Core.Deinitialize(() => Journal.Add("stopped"));

        Assert.Equal(["succeeded", "stopped"], Journal);
        Assert.Null(Core.RemoteConfigHandler);
    }

    [Theory]
    [InlineData("remoteConfigHandlerTypeName")]
    [InlineData("servicesConfig/hostServiceType")]
    public void A_configured_type_of_the_wrong_kind_is_never_created(string path)
    {
        engine.Log.AllowError("is not an implementation of");
        var config = new PropertyTree();
        // Reading with a default stores that default in the tree, along with the objects on its
        // path, and so builds the configuration.
        config.GetProperty($"servicesFacade/{path}", typeof(Intruder).FullName);

        TestFramework.StartWith(Json.GetJsonFromPropertyTree(config), typeof(Intruder));

        // The constructor itself writes to the journal, so the type has to be rejected before an
        // instance is made, not after.
        Assert.DoesNotContain("created", Journal);
        Assert.False(Core.IsInitializing);
    }

    public sealed class Intruder
    {
        public Intruder() => Journal.Add("created");
    }

    public abstract class Recorded : CoreService
    {
        /// <summary>
        /// GetType gives the concrete class, so one method journals each derived service under its
        /// own name.
        /// </summary>
        protected override void Initialize() => Journal.Add($"+{GetType().Name}");

        protected override void Deinitialize() => Journal.Add($"-{GetType().Name}");
    }

    public sealed class Bank : Recorded, IBank;

    public sealed class OtherBank : Recorded, IBank;

    [RequiredServices(typeof(IBank))]
    public sealed class Shop : Recorded;

    /// <summary>
    /// Named by both attributes, the single bank is counted as two implementations, and the start
    /// fails as redundant.
    /// </summary>
    [RequiredServices(typeof(IBank))]
    [InitializeAfterServices(typeof(IBank))]
    public sealed class CountsTwice : Recorded;

    /// <summary>
    /// Waits for itself, the shortest possible cycle.
    /// </summary>
    [InitializeAfterServices(typeof(Ouroboros))]
    public sealed class Ouroboros : Recorded;

    public class Broken : Recorded
    {
        /// <summary>
        /// Raises in place of the journalling override, so no "+" entry appears for it.
        /// </summary>
        protected override void Initialize() => throw new InvalidOperationException("on purpose");
    }

    [ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
    public sealed class VitalAndBroken : Broken;

    public sealed class Unbuildable : Recorded
    {
        public Unbuildable() => throw new InvalidOperationException("on purpose");
    }

    /// <summary>
    /// Keeps the callback instead of calling it, so a test decides when the start goes on. Report
    /// is null until the framework has called Initialize.
    /// </summary>
    public sealed class Slow : AsyncCoreService
    {
        public Action<bool>? Report { get; private set; }

        protected override void Initialize(Action<bool> callback) => Report = callback;

        protected override void Deinitialize(Action callback) => callback();
    }

    public sealed class Remote : IRemoteConfigHandler
    {
        public Action? Downloaded { get; private set; }

        public bool FailsToStop { get; set; }

        /// <summary>
        /// Being awaitable is not enough to hold the start: waitForRemoteConfig has to be true as
        /// well.
        /// </summary>
        public bool IsAwaitable => true;

        public void Initialize(Action? configDownloadedCallback) => Downloaded = configDownloadedCallback;

        public void Deinitialize(Action? callback)
        {
            if (FailsToStop)
            {
                throw new InvalidOperationException("on purpose");
            }

            callback?.Invoke();
        }
    }
}
