/*
 * Pictures the press at chosen moments of play in one scenery. Each script uses Play's helpers to
 * reach a press position or a count of crushed vehicles, then often runs a little longer to catch
 * what follows.
 */
namespace Crumple.Gallery.Shots;

/// <summary>The press through one crush, and what happens around it.</summary>
internal sealed class StageShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        At("1-magnet", run => run.Crush().Run(seconds: 1.4f)),
        At("2-contact", run => run.CrushTo(0.42f)),
        At("3-labour", run => run.CrushTo(0.72f)),
        At("4-closed", run => run.CrushTo(0.98f)),
        At("5-drop", run => run.Crush().Run(seconds: 0.5f)),
        At("6-load", run => run.Crush(vehicles: 4).Run(seconds: 0.85f)),
        At("7-crack", run =>
        {
            // The pointer is still held from CrushTo, so pressing goes on during the wait.
            run.CrushTo(0.1f).TryRunUntil(() => GlassCrack.Instance!.cameraToEnableDisable!.Enabled, withinSeconds: 60);
            run.Run(seconds: 0.25f);
        }),
        At("8-leaving", run =>
        {
            run.CrushTo(0.1f).TryRunUntil(() => !GameManager.inGameplay, withinSeconds: 120);
            run.Run(seconds: 1.3f);
        }),
    ];

    private static Shot At(string moment, Action<HeadlessRun> play) => Play.In("Scrapyard", $"stage-{moment}", play);
}
