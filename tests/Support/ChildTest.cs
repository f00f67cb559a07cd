using System.Diagnostics;

namespace Crumple.Testing;

/// <summary>A test that runs only when asked for, alone in a child process of its own project.</summary>
public static class ChildTest
{
    /// <param name="test">The explicit test, by its class and method.</param>
    /// <param name="environment">What the child finds in its environment besides the parent's.</param>
    /// <returns>The exit code, or -1 if it did not end in time, and what the child wrote.</returns>
    public static (int Code, string Said) Run(
        Type type, string method, IEnumerable<KeyValuePair<string, string>> environment, TimeSpan patience)
    {
        var test = $"{type.FullName}.{method}";
        var start = new ProcessStartInfo(
            "dotnet", [type.Assembly.Location, "-method", test, "-explicit", "only", "-noColor", "-noLogo"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var child = Process.Start(start)!;
        var said = Task.WhenAll(child.StandardOutput.ReadToEndAsync(), child.StandardError.ReadToEndAsync());
        var hasEnded = child.WaitForExit(patience);
        if (!hasEnded)
        {
            child.Kill(entireProcessTree: true);
        }

        child.WaitForExit();
        return (hasEnded ? child.ExitCode : -1, string.Concat(said.Result));
    }
}
