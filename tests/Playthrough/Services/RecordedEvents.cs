using Crumple.StandIns.Records;

namespace Crumple.Playthrough.Tests;

/// <summary>The game's own analytics events in the record, each as its name and its parameters in JSON.</summary>
internal static class RecordedEvents
{
    /// <summary>Restarts the game first, so that everything sent has reached the file.</summary>
    public static List<string> Of(TestGame game)
    {
        game.Restart();
        return File.ReadLines(Path.Combine(game.DataFolder, AnalyticsRecord.FileName))
            .Select(line => System.Text.Json.Nodes.JsonNode.Parse(line)!)
            .Where(record => Enum.GetNames<EventManager.EventType>()
                .Any(name => $"{record["event"]}".StartsWith(name, StringComparison.Ordinal)))
            .Select(record => $"{record["event"]} {record["parameters"]!.ToJsonString()}")
            .ToList();
    }
}
