using System.Diagnostics;
using Crumple.Desktop.Windowing;

namespace Crumple.Bench;

/// <summary>Starts the published program again and again, by turns with an empty window and with the game.</summary>
internal static class LaunchTrial
{
    private const int Launches = 5;

    /// <summary>
    /// Less than half as much again as the worst ratio of two runs (2.54), so that a launch that takes twice as long misses.
    /// </summary>
    private const double LaunchFloors = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static IEnumerable<Figure> Run(string program)
    {
        using var player = new BenchGame();
        player.PlayUntil(() => LevelManager.Instance.CurrentLevel == 2);
        player.Runtime.Dispose();

        var launches = Enumerable.Range(0, Launches)
            .Select(_ => (
                Floor: SecondsUntil(GameLoop.EmptyWindowShown, program, player.DataFolder, "--empty-window"),
                Menu: Enumerable.Range(0, Doubling.Times)
                    .Sum(_ => SecondsUntil(GameLoop.MenuShown, program, player.DataFolder))))
            .ToList();
        var (floor, menu) = (launches.Select(launch => launch.Floor).Median(), launches.Select(launch => launch.Menu).Median());
        return [Figure.Over("launch to the play menu, published build", menu, floor, LaunchFloors, "s", "an empty window")];
    }

    private static double SecondsUntil(string logLine, string program, string dataFolder, params string[] options)
    {
        var log = Path.Combine(dataFolder, "crumple.log");
        File.WriteAllText(log, "");
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var start = new ProcessStartInfo(program, ["--data-dir", dataFolder, .. options])
        {
            WorkingDirectory = dataFolder,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };

        // A player's start, drawn on every core; the bench draws its own frames on one.
        start.Environment.Remove("LP_NUM_THREADS");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            for (var text = ""; !text.Contains(logLine, StringComparison.Ordinal); text += reader.ReadToEnd())
            {
                Thread.Sleep(
                    watch.Elapsed < Patience ? 2 : throw new TimeoutException($"{program} never said \"{logLine}\":\n{text}"));
            }

            return watch.Elapsed.TotalSeconds;
        }
        finally
        {
            // Asked to quit, it leaves its data folder as a player's would be.
            using var signal = Process.Start("sh", ["-c", $"kill {game.Id} 2>/dev/null"]);
            game.WaitForExit();
        }
    }
}
