/*
 * Checks the arguments, opens one game window and runs the chosen trials in a fixed order,
 * whatever order they were named in. Measure prints each figure and adds to the shared count of
 * misses, from which the last line is made. The exit code is 2 for bad arguments, 1 for a miss
 * under --check, and otherwise 0.
 */
using Crumple.Bench;
using Crumple.Desktop.Windowing;

string[] trials = ["launch", "window", "career", "burst", "resize"];
if (args is not [var publishedProgram, .. var options] || options.Except([.. trials, "--check", "--double"]).Any())
{
    Console.Error.WriteLine($"""
        Usage: scripts/bench [--check] [--double] [TRIAL...]

          --check   fail if a target is missed
          --double  do the game's measured work twice, which every timing line must read as MISSED
          TRIAL     only these, of: {string.Join(", ", trials)}
        """);
    return 2;
}

Doubling.IsOn = options.Contains("--double");
using var window = new GameWindow();
var load = File.ReadAllText("/proc/loadavg").Split(' ')[0];
var doubled = Doubling.IsOn ? ", the game's work doubled" : "";
Console.WriteLine($"{Environment.ProcessorCount} cores, load {load}, {window.GraphicsDriver}{doubled}");
var missed = 0;

// The window comes before the long runs, since it reads the peak of this process's memory.
Measure("launch", () => LaunchTrial.Run(publishedProgram));
Measure("window", () => WindowTrial.Run(window));
Measure("career", () => CareerTrial.Run(window));
Measure("burst", BurstTrial.Run);
Measure("resize", () => ResizeTrial.Run(publishedProgram));
Console.WriteLine(missed == 0 ? "Every target is met." : $"Targets missed: {missed}.");
return missed > 0 && options.Contains("--check") ? 1 : 0;

void Measure(string trial, Func<IEnumerable<Figure>> run)
{
    // The flags stand in options too, so only names of trials are looked for: with --check alone
    // the intersection is empty and every trial runs.
    foreach (var figure in options.Contains(trial) || !options.Intersect(trials).Any() ? run() : [])
    {
        Console.WriteLine(figure);
        missed += figure.IsMet ? 0 : 1;
    }
}
