using Crumple.Bench;
using Crumple.Desktop.Windowing;

string[] trials = ["launch", "window", "career", "burst"];
if (args is not [var publishedProgram, .. var options] || options.Except([.. trials, "--check"]).Any())
{
    Console.Error.WriteLine($"""
        Usage: scripts/bench [--check] [TRIAL...]

          --check  fail if a target is missed
          TRIAL    only these, of: {string.Join(", ", trials)}
        """);
    return 2;
}

using var window = new GameWindow();
var load = File.ReadAllText("/proc/loadavg").Split(' ')[0];
Console.WriteLine($"{Environment.ProcessorCount} cores, load {load}, {window.GraphicsDriver}");
var missed = 0;

// The window comes before the long runs, since it reads the peak of this process's memory.
Measure("launch", () => LaunchTrial.Run(publishedProgram));
Measure("window", () => WindowTrial.Run(window));
Measure("career", () => CareerTrial.Run(window));
Measure("burst", BurstTrial.Run);
Console.WriteLine(missed == 0 ? "Every target is met." : $"Targets missed: {missed}.");
return missed > 0 && options.Contains("--check") ? 1 : 0;

void Measure(string trial, Func<IEnumerable<Figure>> run)
{
    foreach (var figure in options.Contains(trial) || !options.Intersect(trials).Any() ? run() : [])
    {
        Console.WriteLine(figure);
        missed += figure.IsMet ? 0 : 1;
    }
}
