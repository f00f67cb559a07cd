using System.Diagnostics;
using System.Net;
using System.Runtime.CompilerServices;
using Xunit;

namespace Crumple.Testing;

/// <summary>
/// A headless engine on a temporary data folder, with its log watched. Awaited tasks continue only while frames are
/// stepped, so a test that uses it is synchronous and waits with <see cref="RunUntil"/> or <see cref="WaitFor"/>.
/// </summary>
public class TestEngine : HeadlessRun
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder folder;

    // A proxy named in the environment would be asked for the loopback servers too.
    static TestEngine() => HttpClient.DefaultProxy = new WebProxy();

    /// <param name="launch">Starts the engine, also after a restart; by default with nothing on it.</param>
    /// <param name="seed">Seeds the random source.</param>
    public TestEngine(Func<RuntimeOptions, Runtime>? launch = null, int seed = 1)
        : this(new(), new(), launch ?? (options => new(options)), seed)
    {
    }

    private TestEngine(TemporaryFolder folder, LogRecorder log, Func<RuntimeOptions, Runtime> launch, int seed)
        : base(folder.Path, launch, seed)
    {
        this.folder = folder;
        Log = log;
    }

    public LogRecorder Log { get; }

    /// <summary>Loads a scene of these roots and runs its first frame.</summary>
    public void Show(params Node[] roots)
    {
        Scenes.Register("Test", () => roots);
        Runtime.LoadFirstScene("Test");
        Step();
    }

    /// <summary>Brings a component to life on a node of its own.</summary>
    public T Spawn<T>(T component)
        where T : Component
    {
        Scenes.Spawn(new Node(typeof(T).Name) { component });
        return component;
    }

    public void RunUntil(
        Func<bool> condition,
        float withinSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(TryRunUntil(condition, withinSeconds), $"Not within {withinSeconds} s: {what}");

    /// <summary>Steps frames while other threads work, for conditions that hang on a socket or the disk.</summary>
    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(watch.Elapsed < Patience, $"Never happened: {what}");
            Step();
        }
    }

    /// <summary>Steps some frames, and counts those in which this thread allocated.</summary>
    public int CountAllocatingFrames(int frames)
    {
        var count = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            count += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        return count;
    }

    public override void Dispose()
    {
        using (Log)
        using (folder)
        {
            base.Dispose();
        }

        GC.SuppressFinalize(this);
    }
}
