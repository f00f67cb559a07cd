using Crumple.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Crumple.Engine.Rendering.Texture;

namespace Crumple.Desktop.Graphics;

/// <summary>A texture on the graphics device, which follows the changes of its source.</summary>
internal sealed unsafe class DeviceTexture(GL gl, Texture texture) : IDisposable
{
    private readonly uint handle = gl.GenTexture();
    private uint framebuffer;
    private int? uploadedVersion;

    /// <summary>Whether anything has been drawn into it.</summary>
    public bool WasDrawnTo => framebuffer != 0;

    public void Bind(int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (uploadedVersion != texture.Version)
        {
            Upload();
        }
    }

    public DrawTarget AsTarget()
    {
        if (framebuffer == 0)
        {
            Bind(0);
            framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, handle, 0);
        }

        return new(framebuffer, 0, 0, texture.Width, texture.Height);
    }

    /// <summary>Call after drawing into it.</summary>
    public void UpdateMipmaps()
    {
        if (texture.Mipmaps)
        {
            Bind(0);
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    public void Dispose()
    {
        gl.DeleteTexture(handle);
        gl.DeleteFramebuffer(framebuffer);
    }

    private void Upload()
    {
        var isFirst = uploadedVersion is null;
        var (top, bottom) = texture.TakeChangedRows();
        uploadedVersion = texture.Version;
        fixed (byte* pixels = texture is RenderTexture ? new byte[texture.Width * texture.Height * 4] : texture.Pixels)
        {
            if (isFirst)
            {
                gl.TexImage2D(
                    TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            }
            else
            {
                gl.TexSubImage2D(
                    TextureTarget.Texture2D, 0, 0, top, (uint)texture.Width, (uint)(bottom - top),
                    PixelFormat.Rgba, PixelType.UnsignedByte, pixels + top * texture.Width * 4);
            }
        }

        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        Set(TextureParameterName.TextureMinFilter, texture.Mipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear);
        if (texture.Mipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    private void Set(TextureParameterName parameter, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, parameter, (int)value);
}
