using System.Text.Json.Nodes;

namespace Crumple.Playthrough.Tests;

/// <summary>What a kill would leave at each step: the preferences as they are on disk, not as they are in memory.</summary>
/// <param name="describe">Says where the player stands after a relaunch.</param>
/// <param name="keys">The stored integers that a step changes, which must have reached the disk before its kill.</param>
internal sealed class Kills(TestGame game, Func<string> describe, params string[] keys)
{
    private static readonly string[] Generations = ["preferences.json", "preferences.previous.json"];

    private readonly List<(string Step, Dictionary<string, byte[]> Disk)> taken = [];

    /// <summary>A kill at this very frame, whatever has reached the disk so far.</summary>
    public void At(string step) =>
        taken.Add((step, Generations.Where(Exists).ToDictionary(name => name, name => File.ReadAllBytes(PathOf(name)))));

    /// <summary>A kill once what the game has changed so far is on disk, and before it changes anything more.</summary>
    public void AtSettled(string step)
    {
        var scene = LevelManager.Instance;
        game.WaitFor(() => Array.TrueForAll(keys, key => Stored(key) == InMemory(key)));
        Assert.Same(scene, LevelManager.Instance);
        At(step);
    }

    /// <summary>Launches the game again on the state of each kill in turn, and says where the player is.</summary>
    public List<string> Relaunched() => [.. taken.Select(kill =>
    {
        game.Restart(whileClosed: () =>
        {
            foreach (var name in Generations)
            {
                File.Delete(PathOf(name));
            }

            foreach (var (name, bytes) in kill.Disk)
            {
                File.WriteAllBytes(PathOf(name), bytes);
            }
        });
        game.Run(seconds: 1);
        return $"{kill.Step}: {describe()}";
    })];

    private int? Stored(string key) =>
        Exists(Generations[0]) ? (int?)JsonNode.Parse(File.ReadAllText(PathOf(Generations[0])))![key] : null;

    private static int? InMemory(string key) => Preferences.HasKey(key) ? Preferences.GetInt(key) : null;

    private bool Exists(string name) => File.Exists(PathOf(name));

    private string PathOf(string name) => Path.Combine(game.DataFolder, name);
}
