using Crumple.Content.Sceneries;

namespace Crumple.Gallery.Shots;

/// <summary>Every scenery in the middle of a crush, and as it receives a wreck. The sheet is docs/sceneries.png.</summary>
internal sealed class SceneryShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        .. SceneryCatalogue.Names.Select(scenery => Of(scenery, "crush", run => run.Crush().CrushTo(0.5f))),
        .. SceneryCatalogue.Names.Select(scenery => Of(scenery, "drop", run => run.Crush(vehicles: 2).Run(seconds: 0.8f))),
    ];

    private static Shot Of(string scenery, string moment, Action<HeadlessRun> play) =>
        Play.In(scenery, $"scenery-{scenery.ToLowerInvariant()}-{moment}", run =>
        {
            play(run);
            Play.HideScreens();
        }) with
        { Size = (360, 640) };
}
