/*
 * Exercises the activity, a counted "busy" state, alone and together with fake state machine, UI
 * and plugin services. Enter and Exit must balance, and their callbacks land in the shared results
 * list in the order of the answers. The fakes finish nothing by themselves: a test calls
 * FinishSwitch or Finish to let a pending state switch or window move end, which makes the moments
 * in between observable.
 */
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

        // The first of two exits only lowers the count, and its callback waits until the activity
        // really ends.
        activity.Exit(results.Add);
        Assert.True(activity.IsEntered);
        Assert.Empty(results);

        activity.Exit(results.Add);
        // One exit too many both throws and answers its callback with false, the third result
        // below.
        Assert.Throws<InvalidOperationException>(() => activity.Exit(results.Add));
        Assert.Equal([true, true, false], results);
    }

    [Fact]
    public void An_exit_during_the_switch_is_carried_out_after_it_and_the_next_entry_works()
    {
        OptionalServices.Start(typeof(FakeStates));
        var (activity, machine) = (Core.Activity!, OptionalServices.States);

        activity.Enter();
        // Arrives while the switch into the state is still pending, so it has to wait for
        // FinishSwitch.
        activity.Exit(results.Add);
        Assert.Empty(results);
        machine.FinishSwitch();
        Assert.Null(machine.Active);

        activity.Enter(results.Add);
        machine.FinishSwitch();
        Assert.Equal("activity", machine.Active?.Identifier);
        Assert.Equal([true, true], results);
    }

    [Theory]
    [InlineData(true, "show, hide")]
    [InlineData(false, "show at once, hide at once")]
    public void Callers_are_answered_when_the_window_has_moved(bool withTransition, string moves)
    {
        OptionalServices.Start(typeof(FakeUI));
        var (activity, window) = (Core.Activity!, OptionalServices.UI.ActivityWindow);

        activity.Enter(withTransition, results.Add);
        // Joins the move already under way: its callback waits for the same Finish, and the window
        // gets no second show.
        activity.Enter(results.Add);
        Assert.Empty(results);
        window.Finish(succeeds: true);
        Assert.Equal([true, true], results);

        // Leaves one entry open, so the window moves only for the next exit, whose transition flag
        // decides how.
        activity.Exit();
        activity.Exit(withTransition, results.Add);
        window.Finish(succeeds: false);
        Assert.Equal([true, true, false], results);
        Assert.Equal(moves, string.Join(", ", window.Moves));
    }

    [Fact]
    public void A_window_that_fails_to_show_fails_the_entry_and_leaves_the_state()
    {
        OptionalServices.Start(typeof(FakeUI), typeof(FakeStates));
        engine.Log.ExpectError("Something is interfering with ActivityWindow");

        Core.Activity!.Enter(results.Add);
        // The state is entered before the window's answer comes, so the failed show has to undo
        // it.
        OptionalServices.States.FinishSwitch();
        OptionalServices.UI.ActivityWindow.Finish(succeeds: false);

        Assert.Equal([false], results);
        Assert.Null(OptionalServices.States.Active);
    }

    [Fact]
    public void An_activity_whose_state_is_left_by_others_resumes_after_the_next_switch()
    {
        OptionalServices.Start(typeof(FakeUI), typeof(FakeStates));
        var (machine, window) = (OptionalServices.States, OptionalServices.UI.ActivityWindow);
        Core.Activity!.Enter();
        machine.FinishSwitch();
        window.Finish(succeeds: true);

        // Leaves the state behind the activity's back while its entry still counts. The first
        // FinishSwitch ends this departure, the second the return.
        machine.ExitState(machine.Active!);
        machine.FinishSwitch();
        machine.FinishSwitch();
        Assert.Equal("activity", machine.Active?.Identifier);
        Assert.Equal(["show", "hide at once", "show at once"], window.Moves);

        // The resumption added no entry, so a single exit still ends the activity.
        Core.Activity.Exit();
        window.Finish(succeeds: true);
        Assert.Null(machine.Active);
    }

    [Fact]
    public void The_plugins_hold_the_activity_while_touches_are_off()
    {
        OptionalServices.Start(typeof(FakePlugins));

        OptionalServices.Plugins.SetTouches(enabled: false);
        Assert.True(Core.Activity!.IsEntered);
        OptionalServices.Plugins.SetTouches(enabled: true);
        Assert.False(Core.Activity.IsEntered);
    }
}
