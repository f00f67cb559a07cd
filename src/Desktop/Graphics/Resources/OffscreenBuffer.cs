/*
 * Owns a framebuffer with a colour and a depth texture, whose size and sample count stay fixed for
 * its lifetime. The constructor sets Samples and Target and binds the framebuffer before it calls
 * Attach, which reads the first two and attaches to whatever is bound. That framebuffer is still
 * bound afterwards.
 */
using Silk.NET.OpenGL;

namespace Crumple.Desktop.Graphics;

/// <summary>Colour and depth to draw a scene into, with some samples for each pixel, or with 0 for plain pixels.</summary>
internal sealed class OffscreenBuffer : IDisposable
{
    private readonly GL gl;
    private readonly uint color;
    private readonly uint depth;

    public OffscreenBuffer(GL gl, int width, int height, int samples)
    {
        (this.gl, Samples) = (gl, samples);
        (color, depth) = (gl.GenTexture(), gl.GenTexture());
        Target = new(gl.GenFramebuffer(), 0, 0, width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Target.Framebuffer);
        Attach(color, InternalFormat.Rgba8, PixelFormat.Rgba, FramebufferAttachment.ColorAttachment0);
        Attach(depth, InternalFormat.DepthComponent24, PixelFormat.DepthComponent, FramebufferAttachment.DepthAttachment);
    }

    public DrawTarget Target { get; }

    public int Samples { get; }

    /// <summary>
    /// Only for a buffer with Samples above 0: a texture keeps the kind it was first bound as, and
    /// without samples Attach makes it a plain 2D one.
    /// </summary>
    public void BindColor()
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2DMultisample, color);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Target.Framebuffer);
        gl.DeleteTexture(color);
        gl.DeleteTexture(depth);
    }

    private unsafe void Attach(uint texture, InternalFormat format, PixelFormat content, FramebufferAttachment attachment)
    {
        var (width, height) = ((uint)Target.Width, (uint)Target.Height);
        var kind = Samples > 0 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(kind, texture);
        if (Samples > 0)
        {
            // True asks for the same sample positions in every pixel. Colour and depth have to
            // agree on this and on the count, or the framebuffer is incomplete.
            gl.TexImage2DMultisample(kind, (uint)Samples, format, width, height, true);
        }
        else
        {
            // Null reserves storage without filling it, so the contents are undefined until
            // cleared or drawn. The pixel format still has to suit the internal one, hence the
            // separate value for depth.
            gl.TexImage2D(kind, 0, format, width, height, 0, content, PixelType.UnsignedByte, null);
        }

        gl.FramebufferTexture(FramebufferTarget.Framebuffer, attachment, texture, 0);
    }
}
