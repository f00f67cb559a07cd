namespace Crumple.Engine.Rendering;

/// <summary>A picture with a depth buffer that a camera draws into. Its pixels exist on the graphics device only.</summary>
/// <param name="antiAliasing">Samples per pixel; 1 for none.</param>
public class RenderTexture(int width, int height, int antiAliasing = 1) : Texture(width, height, [])
{
    public int AntiAliasing { get; } = antiAliasing;

    /// <summary>Shown by raw images in place of what a camera drew. This is how a video player draws into it.</summary>
    public Texture? Picture { get; set; }
}
