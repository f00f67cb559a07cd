/*
 * Keeps one instance of each scenery in a single array, from which the names, scene registration,
 * scenario entries and preparation are all derived.
 */
namespace Crumple.Content.Sceneries;

/// <summary>The sceneries, in the order in which they unlock.</summary>
public static class SceneryCatalogue
{
    private static readonly Scenery[] All = [new Scrapyard(), new Harbour(), new Farm(), new Foundry(), new City(), new Moon()];

    public static IEnumerable<string> Names => All.Select(scenery => scenery.Name);

    public static void Register()
    {
        foreach (var scenery in All)
        {
            Scenes.Register(scenery.Name, () => [scenery.Build()]);
        }
    }

    /// <summary>
    /// Free is whichever scenery stands first in All, so reordering the array also changes which
    /// one is given away.
    /// </summary>
    public static ScenarioSettings[] Entries() => [.. All.Select(scenery => scenery.Entry(isFree: scenery == All[0]))];

    internal static void Prepare() => Array.ForEach(All, scenery => scenery.Prepare());
}
