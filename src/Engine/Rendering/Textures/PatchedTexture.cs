using Crumple.Engine.UI;
using SkiaSharp;

namespace Crumple.Engine.Rendering;

/// <summary>
/// A picture that is painted a rectangle at a time and kept on the graphics device only, so that a large one costs its
/// memory once. Each painted rectangle waits as a patch until the device takes it. A device copy begun after another
/// copy took patches can never be whole: the texture is then lost, and its owner forgets it and paints what it needs again.
/// </summary>
public sealed class PatchedTexture(int width, int height) : Texture(width, height, [])
{
    private readonly List<Patch> patches = [];
    private bool wereTaken;

    /// <summary>What was painted since a device last took the patches, oldest first.</summary>
    public IReadOnlyList<Patch> Patches => patches;

    public bool IsLost { get; private set; }

    /// <summary>Set by its owner once it is no longer drawn, so that the device frees its copy at the frame's end.</summary>
    public bool IsRetired { get; set; }

    /// <summary>Paints a rectangle afresh, on a transparent canvas with its origin at the rectangle's top left corner.</summary>
    public unsafe void Paint(PixelRect area, Action<SKCanvas> paint)
    {
        if (area.IsEmpty || area.X < 0 || area.Y < 0 || area.Right > Width || area.Bottom > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(area), area, $"Not inside a picture of {Width} by {Height}.");
        }

        var patch = new Patch(area, new byte[area.Width * area.Height * 4]);
        fixed (byte* pixels = patch.Pixels)
        {
            var layout = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(layout, (nint)pixels);
            paint(surface.Canvas);
        }

        patches.Add(patch);
        MarkChanged(area.Y..area.Bottom);
    }

    /// <summary>
    /// Starts afresh, when nothing painted so far will be drawn again: what waits is dropped, and a lost texture is
    /// whole again for what is painted from now on.
    /// </summary>
    public void Forget()
    {
        patches.Clear();
        (wereTaken, IsLost) = (false, false);
    }

    /// <summary>Called by a device as it begins its copy, empty, before it takes the patches that wait.</summary>
    public void BeginCopy() => IsLost |= wereTaken;

    /// <summary>Called by a device once it holds the patches that wait.</summary>
    public void TakePatches()
    {
        wereTaken |= patches.Count > 0;
        patches.Clear();
    }

    /// <param name="Pixels">As those of a <see cref="Texture"/>, of the area alone.</param>
    public sealed record Patch(PixelRect Area, byte[] Pixels);
}
