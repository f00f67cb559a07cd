/*
 * Checks how the desktop remote configuration takes values from a file or a server, and how it
 * reports back. The test class is itself the listener and notes each outcome in answers, true for
 * success. Fetch makes the calls and waits for as many answers, after which Values shows the
 * result.
 */
using Crumple.StandIns.RemoteValues;
using Vessant.Firebase;

namespace Crumple.StandIns.Tests;

public sealed class RemoteValuesTests : IDisposable, IRemoteConfigListener
{
    /// <summary>
    /// Initialisers run in this order, so the engine exists before the configuration is created.
    /// </summary>
    private readonly TestEngine engine = new();
    private readonly DesktopRemoteConfig remote = new();
    private readonly List<bool> answers = [];

    public RemoteValuesTests() => remote.SetListener(this);

    private Dictionary<string, string> Values => new(remote.GetConfigEntries());

    public void Dispose() => engine.Dispose();

    void IRemoteConfigListener.InitializeSucceeded() => Assert.Fail("Nobody initialised it.");

    void IRemoteConfigListener.FetchSucceeded() => answers.Add(true);

    void IRemoteConfigListener.FetchFailed() => answers.Add(false);

    [Theory]
    [InlineData("{\"text\":")]
    [InlineData("[1]")]
    public void The_file_overlays_the_shipped_values_and_a_malformed_one_changes_nothing(string malformed)
    {
        // The good file comes first, so the malformed one has values it could damage. "[1]" is
        // valid JSON but not an object. Numbers, flags and objects arrive as their JSON text, and
        // the store version, which the file lacks, shows that shipped values remain.
        foreach (var text in (string[])["""{"text":"a","number":1.5,"flag":true,"patch":{"b":1}}""", malformed])
        {
            File.WriteAllText(Path.Combine(engine.DataFolder, DesktopRemoteConfig.FileName), text);
            Fetch(times: 1);
            Assert.Equal(
                ["a", "1.5", "true", """{"b":1}""", Application.Version],
                new[] { "text", "number", "flag", "patch", "_GAME_VERSION_ON_STORE" }.Select(key => Values[key]));
        }

        Assert.Equal([true, false], answers);
        Assert.Contains(DesktopRemoteConfig.FileName, Assert.Single(engine.Log.Warnings));
    }

    [Fact]
    public void Overlapping_fetches_share_a_request_and_an_error_or_silence_keeps_the_old_values()
    {
        using var server = new LoopbackServer();
        var address = server.On("/values", Reply.Json("""{"a":"1"}"""), Reply.Empty(500), Reply.Silence);
        // The long time-out keeps a slow answer from counting as silence in the first two rounds.
        Platform.Provide(new DesktopSettings { RemoteValuesAddress = address, RemoteValuesTimeoutSeconds = 60 });
        Fetch(times: 3);
        Assert.Single(server.Requests);
        Fetch(times: 1);
        // Keeps the address and shortens only the time-out, so the silent reply fails quickly.
        Platform.Provide(DesktopSettings.Current with { RemoteValuesTimeoutSeconds = 0.1f });
        Fetch(times: 2);

        // Each call gets its own answer even when it shared a request: three for the good reply,
        // one for the 500 and two for the silence.
        Assert.Equal([true, true, true, false, false, false], answers);
        Assert.Equal("1", Values["a"]);
    }

    private void Fetch(int times)
    {
        var before = answers.Count;
        for (var i = 0; i < times; i++)
        {
            remote.Fetch();
        }

        // No answer may arrive during the call itself, so callers can rely on it coming later.
        Assert.Equal(before, answers.Count);
        engine.WaitFor(() => answers.Count >= before + times);
    }
}
