/*
 * Signals other processes through the shell's kill and polls for conditions, with Patience as the
 * common time limit.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Crumple.Desktop.Tests;

/// <summary>Dealing with what runs outside the test.</summary>
public static class Processes
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static void Signal(this Process process, string signal)
    {
        using var shell = Process.Start("sh", ["-c", $"kill -s {signal} {process.Id}"]);
        shell.WaitForExit();
    }

    /// <summary>
    /// The compiler passes the condition's source text as "what", which names it when time runs
    /// out.
    /// </summary>
    public static void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // The condition is tried before the clock is read, so it runs at least once.
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            Assert.True(watch.Elapsed < Patience, $"Never happened: {what}");
        }
    }
}
