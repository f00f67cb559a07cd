using System.Diagnostics;
using System.Globalization;
using Crumple.Desktop.Windowing;

namespace Crumple.Bench;

/// <summary>
/// Starts the published program again and again, by turns with an empty window and with the game, both held to one core.
/// The game's start spreads over every core it has, and an empty window's hardly does: on a machine with fewer cores, or
/// busy with other programs, the game's start lost a third of its speed more than the window's did. On one core each
/// launch does its work one piece after another, as fast as the machine and its load let both alike.
/// </summary>
internal static class LaunchTrial
{
    /// <summary>Enough for a median that a launch or two held up by other programs does not move.</summary>
    private const int Launches = 9;

    /// <summary>
    /// Some a third as much again as the most that two runs on one core read, at a load of 21 and of 25 (7.64 and 8.11, their
    /// launches from 6.31 to 8.76), so that a launch that takes twice as long misses.
    /// </summary>
    private const double LaunchFloors = 11;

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
        return
        [
            Figure.Over(
                "launch to the play menu, published build",
                [.. launches.Select(launch => (launch.Menu, launch.Floor))],
                LaunchFloors,
                "s",
                "an empty window",
                "launches"),
        ];
    }

    private static double SecondsUntil(string logLine, string program, string dataFolder, params string[] options)
    {
        var log = Path.Combine(dataFolder, "crumple.log");
        File.WriteAllText(log, "");
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var core = (Environment.ProcessorCount - 1).ToString(CultureInfo.InvariantCulture);
        var start = new ProcessStartInfo("taskset", ["--cpu-list", core, program, "--data-dir", dataFolder, .. options])
        {
            WorkingDirectory = dataFolder,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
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
