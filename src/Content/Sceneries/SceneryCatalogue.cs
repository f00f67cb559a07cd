namespace Crumple.Content.Sceneries;

/// <summary>The sceneries, in the order in which they unlock.</summary>
public static class SceneryCatalogue
{
    public static void Register() => Scenes.Register("Scrapyard", () => [new("Scrapyard") { new FakeSceneTruck() }]);

    public static ScenarioSettings[] Entries() => [new() { sceneName = "Scrapyard", isAvailableAtStart = true }];
}
