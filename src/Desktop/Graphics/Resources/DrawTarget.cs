using Silk.NET.OpenGL;

namespace Crumple.Desktop.Graphics;

/// <summary>A rectangle of a framebuffer, counted from its bottom left. Framebuffer 0 is the window.</summary>
internal readonly record struct DrawTarget(uint Framebuffer, int X, int Y, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    /// <summary>Sends drawing and clearing here, and nowhere around it.</summary>
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(X, Y, (uint)Width, (uint)Height);
        gl.Scissor(X, Y, (uint)Width, (uint)Height);
        gl.Enable(EnableCap.ScissorTest);
    }
}
