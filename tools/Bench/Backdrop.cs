using System.Diagnostics;
using Crumple.Desktop.Windowing;

namespace Crumple.Bench;

/// <summary>
/// The window as it would be with nothing in the scenery but its sky and its ground: the same passes, at the same size and
/// quality, that every frame there pays for at least.
/// </summary>
internal static class Backdrop
{
    private static readonly int Layer = Layers.Named("Backdrop");

    /// <summary>The land behind the deck and the pit under the press, which between them and the sky fill the view.</summary>
    private static readonly string[] Ground = ["Ground", "Pit"];

    /// <returns>How long it took to draw and show.</returns>
    public static double Milliseconds(GameWindow window)
    {
        var land = Scenes.FindAll<MeshRenderer>()
            .Where(renderer => Ground.Contains(renderer.Node.Name))
            .Select(renderer => (renderer.Node, renderer.Node.Layer))
            .ToList();
        var cameras = Scenes.FindAll<Camera>().Select(camera => (camera, camera.LayerMask)).ToList();

        // Taken away and put back in the order in which they are drawn, so that the game's frames draw them as before.
        var canvases = Canvases.Active.ToList();
        land.ForEach(each => each.Node.Layer = Layer);
        cameras.ForEach(each => each.camera.LayerMask = each.camera == Camera.Main ? 1 << Layer : 0);
        canvases.ForEach(canvas => canvas.Enabled = false);

        var start = Stopwatch.GetTimestamp();
        window.Present();
        var drawn = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        canvases.ForEach(canvas => canvas.Enabled = true);
        cameras.ForEach(each => each.camera.LayerMask = each.LayerMask);
        land.ForEach(each => each.Node.Layer = each.Layer);
        return land.Count == Ground.Length ? drawn : throw new InvalidOperationException("The scenery has no ground to draw.");
    }
}
