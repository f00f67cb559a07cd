/*
 * Exercises the lock counter and the start and stop sequence of synchronous and asynchronous
 * services. Event handlers and the service hooks append words to one list, so a single comparison
 * checks both which steps ran and their order. Misuse, such as starting twice, is checked through
 * the log instead. Services are driven through ICoreService, whose parameterless calls lead to the
 * protected hooks overridden in Flaky and Steady.
 */
namespace Vessant.Tests;

public sealed class ServiceBaseTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> events = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_semaphore_unlocks_on_the_last_release_and_never_goes_below_zero()
    {
        var semaphore = new Semaphore();
        semaphore.Locked += () => events.Add("locked");
        semaphore.Unlocked += () => events.Add("unlocked");

        // The count goes 1, 2, 1, 0, and events are raised only on leaving and reaching zero, so
        // one "locked" and one "unlocked" remain.
        semaphore.Raise();
        semaphore.Raise();
        semaphore.Release();
        Assert.True(semaphore.IsLocked);
        semaphore.Release();
        Assert.Equal(["locked", "unlocked"], events);

        engine.Log.ExpectError("Semaphore exception: Value is 0 when trying to release");
        semaphore.Release();
        // Until here the excess release was reported in the log; after this call the same mistake
        // is thrown. The value stays 0 both ways.
        Exceptions.Initialize(null);
        Assert.Throws<InvalidOperationException>(semaphore.Release);
        Assert.Equal(0, semaphore.Value);
        Assert.Equal(["locked", "unlocked"], events);
    }

    [Fact]
    public void An_asynchronous_service_that_fails_to_start_can_start_again()
    {
        var flaky = new Flaky();
        ICoreService service = flaky;
        flaky.WillInitialize += () => events.Add("will start");
        flaky.InitializationFailed += () => events.Add("failed");
        flaky.InitializationSucceeded += () => events.Add("started");
        flaky.WillDeinitialize += () => events.Add("will stop");
        flaky.Deinitialized += () => events.Add("stopped");

        // Succeeds is still false, so this attempt ends in "failed" and leaves the service free to
        // try again.
        service.Initialize();
        Assert.False(service.IsInitialized);
        flaky.Succeeds = true;
        service.Initialize();
        service.Initialize();
        service.Deinitialize();
        service.Deinitialize();

        // The repeated Initialize adds no event, only a log line. The repeated Deinitialize logs
        // too but still raises Deinitialized, without WillDeinitialize before it, hence "stopped"
        // twice.
        Assert.Equal(["will start", "failed", "will start", "started", "will stop", "stopped", "stopped"], events);
        Assert.Equal(1, engine.Log.Count("Cannot initialize service of type 'Vessant.Tests.ServiceBaseTests+Flaky'."));
        Assert.Equal(1, engine.Log.Count("Cannot deinitialize service of type 'Vessant.Tests.ServiceBaseTests+Flaky'."));
    }

    [Fact]
    public void A_synchronous_service_starts_and_stops_once()
    {
        ICoreService service = new Steady(events);

        // Stopping before the start only logs a line; the hook does not run, so "stop" appears
        // once in the end.
        service.Deinitialize();
        service.Initialize();
        service.Initialize();
        Assert.True(service.IsInitialized);
        service.Deinitialize();

        Assert.False(service.IsInitialized);
        Assert.Equal(["start", "stop"], events);
        Assert.Equal(1, engine.Log.Count("It's already initialized."));
        Assert.Equal(1, engine.Log.Count("It is not initialized."));
    }

    private sealed class Flaky : AsyncCoreService
    {
        public bool Succeeds { get; set; }

        /// <summary>
        /// Answers before returning, so the outcome is known as soon as Initialize returns and the
        /// test need not wait.
        /// </summary>
        protected override void Initialize(Action<bool> callback) => callback(Succeeds);

        protected override void Deinitialize(Action callback) => callback();
    }

    private sealed class Steady(List<string> events) : CoreService
    {
        protected override void Initialize() => events.Add("start");

        protected override void Deinitialize() => events.Add("stop");
    }
}
