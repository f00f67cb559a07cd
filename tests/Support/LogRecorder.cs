using System.Collections.Concurrent;
using Xunit;

namespace Crumple.Testing;

/// <summary>Records the engine's console. Disposing it fails the test if an error was logged that nobody expected.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> lines = [];
    private readonly List<string> allowed = [];
    private readonly List<string> expected = [];

    public LogRecorder() => EngineLog.Written += Record;

    public IEnumerable<string> Lines => lines.Select(line => line.Text);

    public IEnumerable<string> Warnings => At(LogLevel.Warning);

    public IEnumerable<string> Errors => At(LogLevel.Error);

    public IEnumerable<string> UnexpectedErrors => Errors.Where(error => !allowed.Concat(expected).Any(error.Contains));

    /// <summary>Errors containing this text may be logged.</summary>
    public void AllowError(string fragment) => allowed.Add(fragment);

    /// <summary>An error containing this text must have been logged by the end of the test.</summary>
    public void ExpectError(string fragment) => expected.Add(fragment);

    public int Count(string fragment) => Lines.Count(line => line.Contains(fragment));

    public void Dispose()
    {
        EngineLog.Written -= Record;
        var surprises = UnexpectedErrors.Distinct().Take(5).ToList();
        Assert.True(surprises.Count == 0, $"Unexpected errors were logged:\n{string.Join('\n', surprises)}");
        Assert.All(expected, fragment => Assert.Contains(Errors, error => error.Contains(fragment)));
    }

    private IEnumerable<string> At(LogLevel level) => lines.Where(line => line.Level == level).Select(line => line.Text);

    private void Record(LogLevel level, string text) => lines.Enqueue((level, text));
}
