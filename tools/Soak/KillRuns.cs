/*
 * Checks that killing the game loses no more than its last second of counted level starts. Run
 * prepares a data folder with one headless launch, then repeatedly lets PlayAndKill start the
 * program and end it, and compares the stored counter with the analytics lines. It returns 0 only
 * without faults or damaged files.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Crumple.Desktop;

namespace Crumple.Soak;

/// <summary>
/// Kills the real program again and again on one data folder, while the pointer keeps starting and restarting levels. Each
/// start is counted in the preferences and recorded in the analytics file, so the two show what a kill has cost.
/// </summary>
internal static class KillRuns
{
    private const string PlayArea = "mousemove 270 600 click 1";
    private const string RestartButton = "mousemove 38 67 click 1";

    public static int Run(int times)
    {
        var folder = Directory.CreateTempSubdirectory("crumple-kill-").FullName;
        var preferences = Path.Combine(folder, "preferences.json");
        var analytics = Path.Combine(folder, StandIns.Records.AnalyticsRecord.FileName);
        using (new HeadlessRun(folder, options => Composition.Launch(options, SkipFirstLaunch)))
        {
        }

        // A fixed seed repeats the same series of lifetimes, each under 6 seconds.
        var random = new Random(1);
        var (attempts, faults) = (0, 0);
        for (var kill = 1; kill <= times; kill++)
        {
            // Emptied each time, so that only this life's starts are added to the earlier total.
            File.WriteAllText(analytics, "");
            var survived = PlayAndKill(folder, TimeSpan.FromSeconds(random.NextDouble() * 6));
            // Starts from the last second are excused. With 10 stored before and three starts, one
            // of them 0.4 seconds old, 12 are owed: 12 or 13 passes, 11 is a fault.
            var owed = attempts + CountStarts(analytics, before: DateTimeOffset.UtcNow.AddSeconds(-1));
            var stored = (int?)JsonNode.Parse(File.ReadAllText(preferences))?["attemptsCounter"] ?? 0;
            if (!survived || stored < owed)
            {
                faults++;
                var outcome = survived ? $"{stored} attempts stored of {owed}" : "it had ended by itself";
                Console.WriteLine($"kill {kill}: {outcome}");
            }

            // Carries on from what was really stored, so one loss is not reported again after the
            // next kill.
            attempts = stored;
        }

        var damaged = Directory.GetFiles(folder, "*.damaged").Length;
        Console.WriteLine($"{times} kills, {faults} faults, {damaged} damaged files, {attempts} attempts stored");
        Directory.Delete(folder, recursive: true);
        // Zero attempts also fails, since then no level start was ever put to the test.
        return faults + damaged == 0 && attempts > 0 ? 0 : 1;
    }

    /// <summary>
    /// A line cut short by the kill is dropped by its missing brace before it reaches the parser.
    /// </summary>
    private static int CountStarts(string analytics, DateTimeOffset before) =>
        File.ReadLines(analytics).Count(line =>
            line.Contains("\"LEVEL_START\"") && line.EndsWith('}') && (DateTimeOffset)JsonNode.Parse(line)!["time"]! < before);

    private static void SkipFirstLaunch()
    {
        LanguagesPanel.ChoosedLanguageOnLaunch = true;
        StandIns.Privacy.ConsentDecisions.DecideAll(true);
    }

    /// <returns>Whether it was still running when its time came.</returns>
    private static bool PlayAndKill(string folder, TimeSpan life)
    {
        string[] arguments = [typeof(Composition).Assembly.Location, "--data-dir", folder];
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        // Ten rounds sleep 8 seconds in all, longer than any life, so the clicks do not run out
        // first.
        var clicks = string.Concat(Enumerable.Repeat($"{PlayArea} sleep 0.5 {RestartButton} sleep 0.3 ", 10));
        using var pointer = Process.Start("xdotool", clicks);
        var survived = !game.WaitForExit(life);
        game.Kill();
        pointer.Kill();
        // The files are read next, so the process must be gone.
        game.WaitForExit();
        return survived;
    }
}
