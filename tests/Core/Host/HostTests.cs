/*
 * Tests delayed calls, routines, the frame tick and callbacks from other threads by stepping the
 * engine frame by frame. The constructor starts the framework and runs one frame, so each test
 * begins with a host that is already running. Callbacks add to one list, whose length and order
 * are then checked. The frame time of 0.125 is exact in binary, so sums of frames hit a delay
 * without rounding.
 */
using Vessant.Utility;

namespace Vessant.Tests;

public sealed class HostTests : IDisposable
{
    private readonly TestEngine engine = new() { FrameTime = 0.125f };
    private readonly IHostService host;
    private readonly List<string> calls = [];

    public HostTests()
    {
        TestFramework.Start();
        host = Core.Host!;
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The last column is the delay divided by the frame time, as in 0.5 / 0.125 = 4. A zero or
    /// negative delay still takes one frame, and a time scale of 0 does not hold up a real-time
    /// call.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, false, 0.125f, 4)]
    [InlineData(0.5f, 0, true, 0.125f, 4)]
    [InlineData(1, 1, false, 0.25f, 4)]
    [InlineData(1, 0, true, 0.25f, 4)]
    [InlineData(0, 0, false, 0.125f, 1)]
    [InlineData(-1, 1, false, 0.125f, 1)]
    public void A_delayed_call_fires_on_its_frame(float delay, float timeScale, bool realTime, float frameTime, int frames)
    {
        Time.Scale = timeScale;
        engine.FrameTime = frameTime;
        engine.Step();
        if (realTime)
        {
            host.InvokeAfterRealtime(Call, delay);
        }
        else
        {
            host.InvokeAfter(Call, delay);
        }

        // With frames at 1 this runs no frame, so the check below shows that the call does not
        // fire inside InvokeAfter.
        engine.Step(frames - 1);
        Assert.Empty(calls);
        engine.Step();
        Assert.Single(calls);
    }

    [Fact]
    public void A_cancelled_call_never_fires()
    {
        host.InvokeAfter(Call, 0.5f);
        host.CancelInvokeAfter(Call);
        // The first cancel leaves nothing to cancel, so this one logs the single message counted
        // below and does not raise.
        host.CancelInvokeAfter(Call);
        engine.Run(seconds: 1);

        Assert.Empty(calls);
        Assert.Equal(1, engine.Log.Count("Impossible to cancel invokation."));
    }

    [Fact]
    public void An_instant_routine_calls_back_a_frame_later_and_none_starts_after_the_stop()
    {
        host.StartRoutine(Instant(), _ => Call());
        Assert.Empty(calls);
        engine.Step();
        Assert.Single(calls);

        Core.Deinitialize();
        // The field still refers to the stopped host, which answers with null instead of a
        // routine.
        Assert.Null(host.StartRoutine(Instant()));

        static IEnumerator<Wait> Instant()
        {
            yield break;
        }
    }

    [Fact]
    public void Nothing_starts_on_a_destroyed_host()
    {
        Scenes.Find<HostComponent>()!.Node.Destroy();
        engine.Step();

        host.InvokeAfter(Call, 0);
        engine.Step(2);

        Assert.Empty(calls);
        Assert.Empty(engine.Log.Warnings);
    }

    [Fact]
    public void Posted_callbacks_follow_the_tick_even_when_one_raises()
    {
        engine.Log.ExpectError("on purpose");
        host.FrameTick += () => calls.Add("tick");
        // Join ensures that both callbacks are queued before the frame runs. The one that raises
        // is queued first, so "call" shows that the queue carries on after it.
        ThreadUtility.RunMethodInThread(() =>
        {
            ThreadUtility.ExecuteOnMainThread(() => throw new InvalidOperationException("on purpose"));
            ThreadUtility.ExecuteOnMainThread(Call);
        }).Join();

        engine.Step();

        Assert.Equal(["tick", "call"], calls);
    }

    [Fact]
    public void A_worker_calls_back_however_it_ends()
    {
        engine.Log.ExpectError("Exception while executing thread:");
        ThreadUtility.RunMethodInThread(() => throw new InvalidOperationException(), Call).Join();
        // Task.FromCanceled accepts only a token that is already cancelled, hence the true. No
        // frame runs after the joins, so the callbacks must have come by the time each thread
        // ended.
        ThreadUtility.RunMethodInThreadAsync(() => Task.FromCanceled(new CancellationToken(true)), Call).Join();

        Assert.Equal(2, calls.Count);
        Assert.All(
            ["Result: Unexpected error", "Result: Async task cancelled."], line => Assert.Equal(1, engine.Log.Count(line)));
    }

    private void Call() => calls.Add("call");
}
