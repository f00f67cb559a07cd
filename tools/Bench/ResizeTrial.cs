using System.Diagnostics;
using System.Globalization;
using Crumple.Desktop.Windowing;

namespace Crumple.Bench;

/// <summary>
/// Changes the size of the published game's window as a player might who moves it between a maximised and a small one, on
/// a display of its own that holds the largest size, and reads how much more memory the game holds through that than with
/// the window held still at the largest.
/// </summary>
internal static class ResizeTrial
{
    private const int Toggles = 10, Resizes = 300;

    /// <summary>
    /// Room for the frame of a change, which holds what both sizes draw into: three runs read 41 to 98 MB, and three on a
    /// second machine 59.9 to 62.3 MB. A page of the UI atlas takes 64 MiB at the largest size, so changes that leave their
    /// pages behind miss within a few toggles; they read 4,137 MB before the graphics device freed them at once.
    /// </summary>
    private const double MostExtraMegabytes = 128;

    private static readonly (int Width, int Height) Largest = (1600, 1400), Usual = (540, 960);

    /// <summary>Tall and wide, narrower than the picture, smaller than the window may be, and the largest.</summary>
    private static readonly (int Width, int Height)[] Sizes = [Usual, (1200, 700), (300, 1300), (1, 1), Largest, (777, 555)];

    private static readonly TimeSpan TogglePause = TimeSpan.FromSeconds(1), ResizePause = TimeSpan.FromMilliseconds(50);

    /// <summary>Enough for the menu to be whole at a new size, its pictures of vehicles taken.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The quality manager reports the system at error level in every launch.</summary>
    private const string ExpectedError = " Error: [VORTA] OperatingSystem";

    public static IEnumerable<Figure> Run(string program)
    {
        using var player = new BenchGame();
        player.PlayUntil(() => LevelManager.Instance.CurrentLevel == 2);
        player.Runtime.Dispose();

        using var display = new OwnDisplay(Largest.Width + 100, Largest.Height + 100);
        using var game = new WatchedGame(program, player.DataFolder, display);
        var window = display.Do("search --sync --onlyvisible --name ^Crumple$");
        display.Do($"windowsize {window} {Largest.Width} {Largest.Height}");
        Thread.Sleep(Settling);
        var still = game.PeakMegabytes(() => Thread.Sleep(Settling));
        var changing = game.PeakMegabytes(() =>
        {
            for (var toggle = 0; toggle < 2 * Toggles; toggle++)
            {
                var (width, height) = toggle % 2 == 0 ? Usual : Largest;
                display.Do($"windowsize {window} {width} {height}");
                Thread.Sleep(TogglePause);
            }

            for (var resize = 0; resize < Resizes; resize++)
            {
                var (width, height) = Sizes[resize % Sizes.Length];
                display.Do($"windowsize {window} {width} {height}");
                Thread.Sleep(ResizePause);
            }

            display.Do($"windowsize {window} {Largest.Width} {Largest.Height}");
            Thread.Sleep(Settling);
        });

        game.Quit();
        return
        [
            new(
                "resident memory in resizes, above held still",
                changing - still,
                MostExtraMegabytes,
                "MB",
                $"{changing:0} MB at most, {still:0} MB held at {Largest.Width}x{Largest.Height}; "
                + $"{Toggles} toggles, {Resizes} resizes"),
        ];
    }

    private static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>An X server without a monitor, which xdotool drives.</summary>
    private sealed class OwnDisplay : IDisposable
    {
        private readonly Process server;

        public OwnDisplay(int width, int height)
        {
            var start = new ProcessStartInfo("Xvfb", $"-displayfd 1 -nolisten tcp -screen 0 {width}x{height}x24")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            server = Process.Start(start)!;
            server.BeginErrorReadLine();
            Name = $":{server.StandardOutput.ReadLine()}";
        }

        public string Name { get; }

        /// <summary>Runs xdotool and returns what it printed.</summary>
        public string Do(string command)
        {
            var start =
                new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } };
            using var tool = Process.Start(start)!;
            var output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return output.Trim();
        }

        public void Dispose()
        {
            Signal(server, "TERM");
            server.WaitForExit();
            server.Dispose();
        }
    }

    /// <summary>The published game, started on the menu of a data folder, and the peak of the memory it holds.</summary>
    private sealed class WatchedGame : IDisposable
    {
        private readonly Process process;
        private readonly string log;

        public WatchedGame(string program, string dataFolder, OwnDisplay display)
        {
            log = Path.Combine(dataFolder, "crumple.log");
            File.WriteAllText(log, "");

            // What it writes to its error stream, its log holds too, and the log is what is read.
            var start = new ProcessStartInfo(program, ["--data-dir", dataFolder])
            {
                WorkingDirectory = dataFolder,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "dummy" },
            };

            // Drawn on every core, as a player's game is, with the memory that each core's share of a picture takes.
            start.Environment.Remove("LP_NUM_THREADS");
            process = Process.Start(start)!;
            process.BeginErrorReadLine();
            for (var watch = Stopwatch.StartNew(); !Logged(GameLoop.MenuShown);)
            {
                Thread.Sleep(watch.Elapsed < Patience ? 50 : throw new TimeoutException($"{program} never showed its menu."));
            }
        }

        /// <returns>The most that the game held in memory while something happened.</returns>
        public double PeakMegabytes(Action happening)
        {
            // The system keeps the peak itself, and starts it again from what is held now when asked.
            File.WriteAllText($"/proc/{process.Id}/clear_refs", "5");
            happening();
            var peak = File.ReadLines($"/proc/{process.Id}/status")
                .Single(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
            return long.Parse(peak.AsSpan(6).Trim().TrimEnd("kB"), CultureInfo.InvariantCulture) * 1024 / 1e6;
        }

        /// <summary>Asks the game to quit, as the system does, and checks that it quits in order.</summary>
        public void Quit()
        {
            Signal(process, "TERM");
            if (!process.WaitForExit(Patience) || process.ExitCode != 0)
            {
                throw new InvalidOperationException("The game did not quit in order after the changes of size.");
            }

            var lines = File.ReadAllLines(log);
            var last = lines.LastOrDefault() ?? "";
            var fault = lines.FirstOrDefault(IsUnexpectedError)
                ?? (last.EndsWith("Quit in order.", StringComparison.Ordinal) ? null : last);
            if (fault is not null)
            {
                throw new InvalidOperationException($"The game did not quit in order after the changes of size: {fault}");
            }
        }

        private static bool IsUnexpectedError(string line) =>
            line.Contains(" Error: ", StringComparison.Ordinal) && !line.Contains(ExpectedError, StringComparison.Ordinal);

        private bool Logged(string line) => File.ReadAllText(log).Contains(line, StringComparison.Ordinal);

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }

            process.Dispose();
        }
    }
}
