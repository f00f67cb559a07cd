namespace Vessant.Tests;

public sealed class ActivityTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<bool> results = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Only_the_last_exit_ends_the_activity()
    {
        TestFramework.Start();
        var activity = Core.Activity!;
        activity.Enter();
        activity.Enter();

        activity.Exit(results.Add);
        Assert.True(activity.IsEntered);
        Assert.Empty(results);

        activity.Exit(results.Add);
        Assert.Throws<InvalidOperationException>(() => activity.Exit(results.Add));
        Assert.Equal([true, true, false], results);
    }

    [Fact]
    public void An_exit_during_the_switch_is_carried_out_after_it_and_the_next_entry_works()
    {
        TestFramework.StartWith(
            $$$$"""{"servicesFacade":{"servicesConfig":{"stateServiceType":"{{{{typeof(Machine)}}}}"}}}""", typeof(Machine));
        var (activity, machine) = (Core.Activity!, (Machine)Core.States!);

        activity.Enter();
        activity.Exit(results.Add);
        Assert.Empty(results);
        machine.FinishSwitch();
        Assert.Null(machine.Active);

        activity.Enter(results.Add);
        machine.FinishSwitch();
        Assert.Equal("activity", machine.Active?.Identifier);
        Assert.Equal([true, true], results);
    }

    public sealed class State(string identifier) : IState
    {
        public event Action? Exited;

        public string Identifier => identifier;

        public void Exit() => Exited?.Invoke();
    }

    [RequiredServices]
    public sealed class Machine : CoreService, IStateService
    {
        public event Action? StartSucceeded;

        public event Action<IState?, IState?>? ActiveStateChanged;

        public State? Active { get; private set; }

        public bool IsStarted => true;

        public bool IsShuttingDown => false;

        public bool IsSwitchingState { get; private set; }

        public void StartUp() => StartSucceeded?.Invoke();

        public void ShutDown(Action callback) => callback();

        public void ProcessBackRequest() { }

        public void EnterState(string identifier) => (Active, IsSwitchingState) = (new State(identifier), true);

        public void ExitState(IState state)
        {
            Active?.Exit();
            Active = null;
        }

        public void FinishSwitch()
        {
            IsSwitchingState = false;
            ActiveStateChanged?.Invoke(null, Active);
        }

        protected override void Initialize() { }

        protected override void Deinitialize() { }
    }
}
