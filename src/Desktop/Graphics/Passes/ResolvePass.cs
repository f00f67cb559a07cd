using Silk.NET.OpenGL;

namespace Crumple.Desktop.Graphics;

/// <summary>Averages a buffer's samples into a target. Unlike a blit, it works whatever the target's format and place.</summary>
internal sealed class ResolvePass(GraphicsDevice device)
{
    private readonly Dictionary<int, ShaderProgram> bySamples = [];

    /// <param name="source">What to average.</param>
    /// <param name="target">Of the same size.</param>
    /// <param name="flip">For textures, which hold their top row first.</param>
    public void Draw(OffscreenBuffer source, in DrawTarget target, bool flip)
    {
        if (!bySamples.TryGetValue(source.Samples, out var program))
        {
            bySamples[source.Samples] = program = new(device.Gl, "backdrop.vert", "resolve.frag", $"SAMPLES {source.Samples}");
        }

        target.Bind(device.Gl);
        device.Gl.Disable(EnableCap.DepthTest);
        source.BindColor();
        program.Use();
        program.Set("uFlip", flip ? 1f : 0f);
        device.DrawBackdrop();
    }
}
