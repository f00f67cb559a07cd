using System.Diagnostics;
using System.Text.Json.Nodes;
using Crumple.Desktop;

namespace Crumple.Soak;

/// <summary>
/// Kills the real program again and again on one data folder, while the pointer keeps starting and restarting levels. Each
/// start is stored, so the count of attempts shows whether a kill has cost anything.
/// </summary>
internal static class KillRuns
{
    private const string PlayArea = "mousemove 270 600 click 1";
    private const string RestartButton = "mousemove 38 67 click 1";

    public static int Run(int times)
    {
        var folder = Directory.CreateTempSubdirectory("crumple-kill-").FullName;
        var preferences = Path.Combine(folder, "preferences.json");
        using (new HeadlessRun(folder, options => Composition.Launch(options, SkipFirstLaunch)))
        {
        }

        var random = new Random(1);
        var (attempts, faults) = (0, 0);
        for (var kill = 1; kill <= times; kill++)
        {
            var survived = PlayAndKill(folder, TimeSpan.FromSeconds(random.NextDouble() * 6));
            var stored = (int?)JsonNode.Parse(File.ReadAllText(preferences))?["attemptsCounter"] ?? 0;
            if (!survived || stored < attempts)
            {
                faults++;
                Console.WriteLine($"kill {kill}: {(survived ? $"attempts fell from {attempts} to {stored}" : "it had ended by itself")}");
            }

            attempts = stored;
        }

        var damaged = Directory.GetFiles(folder, "*.damaged").Length;
        Console.WriteLine($"{times} kills, {faults} faults, {damaged} damaged files, {attempts} attempts stored");
        Directory.Delete(folder, recursive: true);
        return faults + damaged == 0 && attempts > 0 ? 0 : 1;
    }

    private static void SkipFirstLaunch()
    {
        LanguagesPanel.ChoosedLanguageOnLaunch = true;
        StandIns.Privacy.ConsentDecisions.DecideAll(false);
    }

    /// <returns>Whether it was still running when its time came.</returns>
    private static bool PlayAndKill(string folder, TimeSpan life)
    {
        using var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(Composition).Assembly.Location, "--data-dir", folder])
        {
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        using var pointer = Process.Start("xdotool", string.Concat(Enumerable.Repeat($"{PlayArea} sleep 0.5 {RestartButton} sleep 0.3 ", 10)));
        var survived = !game.WaitForExit(life);
        game.Kill();
        pointer.Kill();
        game.WaitForExit();
        return survived;
    }
}
