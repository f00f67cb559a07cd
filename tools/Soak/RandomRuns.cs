/*
 * Plays the headless game with seeded random input, one fresh data folder per seed. Play stores a
 * starting point, hands the run to Ordeal and also listens to the engine log; a seed fails on
 * either's complaint, and any failure makes the exit code 1.
 */
using Crumple.Desktop;
using Crumple.Players;

namespace Crumple.Soak;

/// <summary>The random player's long run. Each seed starts from a different point of the game.</summary>
internal static class RandomRuns
{
    /// <summary>The quality manager reports the system at error level in every launch.</summary>
    private const string ExpectedError = "[VORTA] OperatingSystem";

    public static int Run(int firstSeed, int seeds, int frames)
    {
        var failures = 0;
        foreach (var seed in Enumerable.Range(firstSeed, seeds))
        {
            var fault = Play(seed, frames);
            Console.WriteLine($"seed {seed}: {fault ?? "fine"}");
            failures += fault is null ? 0 : 1;
        }

        Console.WriteLine($"{seeds} seeds of {frames} random frames, {failures} failed");
        return failures == 0 ? 0 : 1;
    }

    private static string? Play(int seed, int frames)
    {
        string? firstError = null;
        // Keeps only the first unexpected error, as later ones may just follow from it.
        void Watch(LogLevel level, string line) =>
            firstError ??= level == LogLevel.Error && !line.StartsWith(ExpectedError, StringComparison.Ordinal) ? line : null;

        void StoreProgress()
        {
            // Levels fall in 1 to 55 and coins are 0, 20,000 or 40,000: seed 10 gives 1 + 70 % 55
            // = 16 and 20,000.
            Preferences.SetInt("cl", 1 + seed * 7 % 55);
            Preferences.SetInt("c", seed % 3 * 20_000);
        }

        var folder = Directory.CreateTempSubdirectory("crumple-soak-");
        EngineLog.Written += Watch;
        try
        {
            using var run = new HeadlessRun(folder.FullName, options => Composition.Launch(options, StoreProgress), seed);
            run.Step();
            var fault = Ordeal.Run(run, seed, frames);
            // A logged error takes precedence over the fault that Ordeal returns.
            return firstError ?? fault;
        }
        finally
        {
            // The log event is static, so a handler left on it would go on listening during the
            // next seeds.
            EngineLog.Written -= Watch;
            folder.Delete(recursive: true);
        }
    }
}
