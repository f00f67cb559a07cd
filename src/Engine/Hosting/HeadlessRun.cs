namespace Crumple.Engine;

/// <summary>Drives a <see cref="Runtime"/> without a window: a stepped clock, a scripted pointer and a fixed seed.</summary>
public class HeadlessRun : IDisposable
{
    private readonly RuntimeOptions options;
    private readonly Func<RuntimeOptions, Runtime> launch;

    /// <param name="dataFolder">Where the run keeps its data.</param>
    /// <param name="launch">Starts the engine with whatever is to run on it.</param>
    /// <param name="seed">The same seed and script give the same run.</param>
    public HeadlessRun(string dataFolder, Func<RuntimeOptions, Runtime> launch, int seed = 1)
    {
        this.launch = launch;
        options = new(dataFolder) { Seed = seed, WallClock = Clock };
        Runtime = launch(options);
        Pointer = new(this);
    }

    public Runtime Runtime { get; private set; }

    public ManualClock Clock { get; } = new();

    public ScriptedPointer Pointer { get; }

    public string DataFolder => options.DataFolder;

    public float FrameTime { get; set; } = 1f / Application.HighestFrameRate;

    public virtual void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Runtime.Step(FrameTime);
        }
    }

    public void Run(float seconds) => Step(Maths.RoundToInt(seconds / FrameTime));

    /// <summary>Steps until a condition holds, and says whether it did in time.</summary>
    public bool TryRunUntil(Func<bool> condition, float withinSeconds)
    {
        for (var left = Maths.RoundToInt(withinSeconds / FrameTime); !condition(); left--)
        {
            if (left <= 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public void PressBack()
    {
        Runtime.InputFeed.Back();
        Step();
    }

    /// <summary>Quits and launches again on the same data.</summary>
    public void Restart(Action? whileClosed = null)
    {
        Runtime.Dispose();
        whileClosed?.Invoke();
        Runtime = launch(options);
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
