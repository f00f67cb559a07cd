/*
 * Checks when routines, delayed calls and awaited tasks resume, and what ends them. Most tests
 * start Count on the shared owner and read progress, which rises once at the start and once for
 * each resumption. The owner is spawned anew for each test and its own journal is ignored.
 */
namespace Crumple.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Probe owner;
    private int progress;

    public RoutineTests() => owner = engine.Spawn(new Probe("owner", []));

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A routine waiting on scaled time needs three frames of 5 seconds, not one, so the scaled
    /// clock takes in less than half a second of such a frame. The real clock takes in all of it
    /// and is done after one.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1f / 60, 60)]
    [InlineData(0.5f, false, 1f / 60, 120)]
    [InlineData(0, true, 1f / 60, 60)]
    [InlineData(1, false, 0.25f, 4)]
    [InlineData(1, false, 5, 3)]
    [InlineData(1, true, 5, 1)]
    public void A_wait_of_a_second_follows_its_clock(float scale, bool real, float frameTime, int frames)
    {
        Time.Scale = scale;
        engine.FrameTime = frameTime;
        owner.StartRoutine(Count(() => real ? Wait.RealSeconds(1) : Wait.Seconds(1)));
        engine.Step(frames - 1);
        Assert.Equal(1, progress);
        engine.Step();
        Assert.Equal(2, progress);
    }

    [Fact]
    public void A_routine_started_in_an_update_does_not_resume_in_the_same_frame()
    {
        Routine? routine = null;
        // The ??= starts the routine on the first update only; later updates would otherwise add
        // more counts.
        engine.Spawn(new Probe("starter", []) { Updated = () => routine ??= owner.StartRoutine(Count(() => Wait.NextFrame)) });
        engine.Step();
        Assert.Equal(1, progress);
    }

    [Fact]
    public void Disabling_keeps_routines_and_deactivating_ends_them_for_good()
    {
        owner.StartRoutine(Count(() => Wait.NextFrame));
        owner.Enabled = false;
        engine.Step();
        owner.Node.SetActive(false);
        owner.Node.SetActive(true);
        engine.Step(5);
        // One count comes from the start and one from the frame in which the owner was merely
        // disabled. Deactivation ended the routine, so five more frames add nothing.
        Assert.Equal(2, progress);
    }

    [Fact]
    public void Stopping_by_name_also_stops_nested_steps_and_releases_whoever_waits()
    {
        var outer = owner.StartRoutine(Once(Wait.For(Count(() => Wait.NextFrame))), "outer");
        var waiting = owner.StartRoutine(Once(Wait.For(outer)))!;
        engine.Step();
        Assert.True(waiting.IsRunning);
        owner.StopRoutine("outer");
        engine.Step();
        Assert.Equal((2, false), (progress, waiting.IsRunning));
    }

    [Fact]
    public void A_delayed_call_fires_once_unless_it_is_cancelled()
    {
        // The delegate is kept in a variable because the same one must be passed to Invoke and
        // CancelInvoke. A missed cancellation would show as 101.
        Action cancelled = () => progress += 100;
        owner.Invoke(() => progress++, 0.5f);
        owner.Invoke(cancelled, 0.5f);
        owner.CancelInvoke(cancelled);
        engine.Run(2);
        Assert.Equal(1, progress);
    }

    [Fact]
    public void An_awaited_task_continues_on_the_main_thread()
    {
        static async Task<int> ThreadAfterWork()
        {
            await Task.Delay(1);
            return Environment.CurrentManagedThreadId;
        }

        var task = ThreadAfterWork();
        // The continuation can reach this thread only while the thread runs frames, so the test
        // must not block on the task.
        engine.WaitFor(() => task.IsCompleted);
        Assert.True(task is { Result: var thread } && thread == Environment.CurrentManagedThreadId);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(60)]
    public void Physics_steps_keep_their_rate_whatever_the_frame_rate(int framesPerSecond)
    {
        engine.FrameTime = 1f / framesPerSecond;
        owner.StartRoutine(Count(() => Wait.FixedUpdate));
        engine.Run(2);
        // The start counts 1, and two seconds at 50 physics steps each add 100.
        Assert.Equal(1 + 100, progress);
    }

    private static IEnumerator<Wait> Once(Wait wait)
    {
        yield return wait;
    }

    private IEnumerator<Wait> Count(Func<Wait> wait)
    {
        while (true)
        {
            progress++;
            yield return wait();
        }
    }
}
