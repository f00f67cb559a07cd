/*
 * Starts the program through dotnet and collects what it prints. The constructor sets the
 * environment and begins to read both streams, WaitForExit hands over the exit code and the texts,
 * and Dispose ends a program that still runs.
 */
using System.Diagnostics;

namespace Crumple.Desktop.Tests;

/// <summary>The real program, on a virtual display or on none, with sound that goes nowhere.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    public GameProcess(VirtualDisplay? display, params string[] arguments)
        : this(display, [], arguments)
    {
    }

    /// <param name="environment">What the program finds in its environment besides the test's own.</param>
    public GameProcess(VirtualDisplay? display, Dictionary<string, string> environment, params string[] arguments)
    {
        // A variable set to null is left out, so without a display the program does not find the
        // one of the test's own session.
        var start = new ProcessStartInfo("dotnet", [typeof(Composition).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        // Applied last, so a test can override the settings above.
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        // Both streams are drained from the start, since a program blocks once a pipe that nobody
        // reads is full.
        process = Process.Start(start)!;
        (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    public bool HasExited => process.HasExited;

    public void Signal(string signal) => process.Signal(signal);

    public (int Code, string Output, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Processes.Patience), "The program did not end.");
        return (process.ExitCode, output.Result.Trim(), errors.Result.Trim());
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
