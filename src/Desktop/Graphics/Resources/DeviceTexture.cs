/*
 * Holds the device's copy of a texture, at 4 bytes a pixel. Bind is where it catches up: when the
 * versions differ it calls Upload, which sends the source's pixels or, if it has none, clears the
 * copy once and applies the waiting patches. AsTarget makes a framebuffer around the same texture
 * on first use, and UpdateMipmaps refreshes the smaller levels afterwards. The private helpers
 * work on whichever texture is bound, so they may only run after Bind has bound this one.
 */
using Crumple.Engine.Rendering;
using Crumple.Engine.UI;
using Silk.NET.OpenGL;
using Texture = Crumple.Engine.Rendering.Texture;

namespace Crumple.Desktop.Graphics;

/// <summary>A texture on the graphics device, which follows the changes of its source.</summary>
internal sealed unsafe class DeviceTexture(GL gl, Texture texture) : IDisposable
{
    /// <summary>
    /// Enough for 16384 transparent pixels. All textures share it, so clearing a large one needs no
    /// array of its size.
    /// </summary>
    private static readonly byte[] Zeros = new byte[64 * 1024];

    private readonly uint handle = gl.GenTexture();
    private uint framebuffer;
    /// <summary>
    /// Null until the first upload, so that a source at any version, 0 included, is uploaded once.
    /// </summary>
    private int? uploadedVersion;

    /// <summary>Whether anything has been drawn into it.</summary>
    public bool WasDrawnTo { get; private set; }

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
            // Gives the texture its storage before it is attached. It also replaces whatever was
            // bound to unit 0.
            Bind(0);
            framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, handle, 0);
        }

        WasDrawnTo = true;
        // The framebuffer is left bound only when it was just made, so callers have to bind the
        // target they get.
        return new(framebuffer, 0, 0, texture.Width, texture.Height);
    }

    /// <summary>Call after drawing into it.</summary>
    public void UpdateMipmaps()
    {
        if (texture.Mipmaps)
        {
            Bind(0);
            // Drawing changes only the full-size level; the smaller ones would keep showing the
            // old picture.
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
        // Read before the next line sets the version, or no upload would ever allocate storage.
        var isFirst = uploadedVersion is null;
        uploadedVersion = texture.Version;
        if (texture.Pixels.Length == 0)
        {
            UploadDeviceOnly(isFirst);
        }
        else
        {
            UploadPixels(isFirst);
        }

        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        // The device's default filter expects mipmaps, and a texture without them would count as
        // incomplete.
        Set(TextureParameterName.TextureMinFilter, texture.Mipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear);
        if (texture.Mipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    private void UploadPixels(bool isFirst)
    {
        var (top, bottom) = texture.TakeChangedRows();
        fixed (byte* pixels = texture.Pixels)
        {
            if (isFirst)
            {
                Allocate(pixels);
            }
            else
            {
                // The bottom row is exclusive: at a width of 256, rows 10 to 14 start at byte 10 *
                // 256 * 4 = 10240 and are 4 rows.
                Replace(new(0, top, texture.Width, bottom - top), pixels + top * texture.Width * 4);
            }
        }
    }

    /// <summary>A picture without pixels of its own starts transparent, and then takes what was painted on it.</summary>
    private void UploadDeviceOnly(bool isFirst)
    {
        var patched = texture as PatchedTexture;
        if (isFirst)
        {
            // Storage allocated from null has undefined contents, so it is cleared at once, and
            // before the patches, which clearing would wipe out.
            Allocate(null);
            ClearToTransparent();
            patched?.BeginCopy();
        }

        if (patched is not null)
        {
            // In list order, so where two patches overlap the later one shows. They are taken off
            // the source only once all are uploaded.
            foreach (var patch in patched.Patches)
            {
                fixed (byte* pixels = patch.Pixels)
                {
                    Replace(patch.Area, pixels);
                }
            }

            patched.TakePatches();
        }
    }

    /// <summary>Without a framebuffer, so that it can happen in the middle of a pass.</summary>
    private void ClearToTransparent()
    {
        // Tiles the texture with pieces that fit into Zeros. A width of 1024 gives strips of 65536
        // / 4096 = 16 rows; a width of 20000 gives single rows in pieces of 16384 and 3616 pixels.
        var width = Math.Min(texture.Width, Zeros.Length / 4);
        var height = Zeros.Length / (width * 4);
        fixed (byte* zeros = Zeros)
        {
            for (var top = 0; top < texture.Height; top += height)
            {
                for (var left = 0; left < texture.Width; left += width)
                {
                    Replace(
                        new(left, top, Math.Min(width, texture.Width - left), Math.Min(height, texture.Height - top)), zeros);
                }
            }
        }
    }

    private void Allocate(byte* pixels) =>
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

    private void Replace(PixelRect area, byte* pixels) =>
        gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, area.X, area.Y, (uint)area.Width, (uint)area.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

    private void Set(TextureParameterName parameter, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, parameter, (int)value);
}
