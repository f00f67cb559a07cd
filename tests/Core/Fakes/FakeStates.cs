/*
 * Stands in for the state service, with a switch that stays open between EnterState and
 * FinishSwitch. Start-up and shutdown complete within their calls, and back requests are only
 * counted.
 */
namespace Vessant.Tests;

/// <summary>A state machine whose switches last until the test finishes them.</summary>
[RequiredServices]
internal sealed class FakeStates : IdleService, IStateService
{
    public event Action? StartSucceeded;

    public event Action<IState?, IState?>? ActiveStateChanged;

    public IState? Active { get; private set; }

    public int BackRequests { get; private set; }

    public bool IsStarted => true;

    public bool IsShuttingDown => false;

    public bool IsSwitchingState { get; private set; }

    public void StartUp() => StartSucceeded?.Invoke();

    public void ShutDown(Action callback) => callback();

    public void ProcessBackRequest() => BackRequests++;

    public void EnterState(string identifier) => (Active, IsSwitchingState) = (new State(identifier), true);

    public void ExitState(IState state)
    {
        // Cleared before Exited is raised, so its handlers already find no active state.
        Active = null;
        ((State)state).Exit();
    }

    public void FinishSwitch()
    {
        IsSwitchingState = false;
        // The flag is down by the time handlers run. The first argument is null on every switch,
        // and the second is null too after ExitState.
        ActiveStateChanged?.Invoke(null, Active);
    }

    private sealed class State(string identifier) : IState
    {
        public event Action? Exited;

        public string Identifier => identifier;

        public void Exit() => Exited?.Invoke();
    }
}
