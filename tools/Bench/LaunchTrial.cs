using System.Diagnostics;
using System.Globalization;
using Crumple.Desktop.Windowing;

namespace Crumple.Bench;

/// <summary>
/// Starts the published program again and again, by turns with an empty window and with the game, and counts the time that
/// each ran on the processor, on all its threads. An empty window spends its start mostly waiting for the display, and the
/// game's start spreads its work over every core, so on the clock the ratio went with the load: from 2.67 to 4.37 between
/// runs on a busy machine, and with both held to one core from 8.11 at a load of 25 to 3.85 at 67, where the window waited
/// five times as long. The processor's time is the work either does, whatever else the machine does.
/// </summary>
internal static class LaunchTrial
{
    /// <summary>Enough for a median that a launch or two held up by other programs does not move.</summary>
    private const int Launches = 9;

    /// <summary>
    /// About halfway between what two runs read, at a load of 35 and of 41 (8.29 and 8.95, their launches from 7.62 to 9.36),
    /// and what two launches for each read (14.75): a launch that takes twice the work misses. Runs later, at loads from 4
    /// to 42, read 7.81 to 8.45; on a second machine three runs in a row read 7.4 to 7.81 (the middle half of their launches
    /// from 6.84 to 8.45), and two launches for each 14.86.
    /// </summary>
    private const double LaunchFloors = 12;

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
                    .Select(_ => SecondsUntil(GameLoop.MenuShown, program, player.DataFolder))
                    .Aggregate((one, other) => (one.Wall + other.Wall, one.Processor + other.Processor))))
            .ToList();
        var (menu, floor) = (launches.Select(launch => launch.Menu.Wall).Median(), launches.Select(l => l.Floor.Wall).Median());
        return
        [
            Figure.Over(
                "launch to the play menu, published build",
                [.. launches.Select(launch => (launch.Menu.Processor, launch.Floor.Processor))],
                LaunchFloors,
                "s",
                "an empty window",
                "launches",
                string.Create(CultureInfo.InvariantCulture, $"of the processor; on the clock {menu:0.##} and {floor:0.##} s")),
        ];
    }

    /// <returns>How long it took, and how long the program ran on all its threads.</returns>
    private static (double Wall, double Processor) SecondsUntil(
        string logLine, string program, string dataFolder, params string[] options)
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

            var wall = watch.Elapsed.TotalSeconds;
            game.Refresh();
            return (wall, game.TotalProcessorTime.TotalSeconds);
        }
        finally
        {
            // Asked to quit, it leaves its data folder as a player's would be.
            using var signal = Process.Start("sh", ["-c", $"kill {game.Id} 2>/dev/null"]);
            game.WaitForExit();
        }
    }
}
