/*
 * Fills a square depth map from the sun's side for ScenePass to shade with. The constructor makes
 * the map and leaves it bound to MapUnit, where the surface shaders look for it. The view must be
 * loaded on the device before Draw, and the caller must bind its own target afterwards.
 */
using Crumple.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Crumple.Desktop.Graphics;

/// <summary>
/// Draws the depth of a view's shadow casters as the sun sees them, into a map that stays on its own texture unit.
/// </summary>
internal sealed class ShadowPass
{
    public const int MapSize = 1024;
    /// <summary>
    /// Must differ from the units of SurfaceShaders, 0 to 2, whose textures would otherwise
    /// displace the map.
    /// </summary>
    public const int MapUnit = 3;

    private readonly GraphicsDevice device;
    private readonly ShaderProgram program;
    private readonly DrawTarget target;

    public unsafe ShadowPass(GraphicsDevice device)
    {
        var gl = device.Gl;
        this.device = device;
        program = new(gl, "shadow.vert", "shadow.frag");
        target = new(gl.GenFramebuffer(), 0, 0, MapSize, MapSize);

        var map = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0 + MapUnit);
        gl.BindTexture(TextureTarget.Texture2D, map);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.DepthComponent32f, MapSize, MapSize, 0,
            PixelFormat.DepthComponent, PixelType.Float, null);
        // The default filter expects mipmaps, which this single-level texture lacks.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        // Sampling yields the result of a depth comparison instead of the depth itself.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.ActiveTexture(TextureUnit.Texture0);
        // The attachment and buffer settings below apply to the bound framebuffer. It has no
        // colour attachment, so colour drawing and reading are turned off.
        target.Bind(gl);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, map, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public void Draw(RenderView view)
    {
        target.Bind(device.Gl);
        device.Clear(color: null, depth: true);
        device.Gl.Enable(EnableCap.DepthTest);
        program.Use();
        program.Set("uViewProjection", view.Settings.Lighting.ShadowTransform);
        for (var i = 0; i < view.Batches.Length; i++)
        {
            // InSight is not asked, since something outside the camera's view can still throw a
            // shadow into it.
            if (view.Batches[i] is { Key.CastsShadows: true, IsTransparent: false })
            {
                device.Draw(view, i);
            }
        }
    }
}
