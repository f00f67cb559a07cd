/*
 * Draws one captured view into a target with the shader variants that SurfaceShaders picks for its
 * batches. Draw loads the view onto the device, lets ShadowPass fill the shadow map, then clears
 * the target and draws the surfaces in two walks with the sky between them. Uniforms that depend
 * on the view are set once per program and Draw, those of the material for each batch.
 */
using Crumple.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Crumple.Engine.Rendering.Texture;

namespace Crumple.Desktop.Graphics;

/// <summary>Draws a view: shadows, opaque things, the sky where they leave room for it, then transparent things.</summary>
internal sealed class ScenePass(GraphicsDevice device)
{
    /// <summary>How far a surface is lifted, in texels of the shadow map, so that it does not shadow itself.</summary>
    private const float ShadowOffsetTexels = 2.5f;

    private readonly GL gl = device.Gl;
    private readonly ShadowPass shadows = new(device);
    private readonly SurfaceShaders surfaces = new(device.Gl);
    private readonly ShaderProgram sky = new(device.Gl, "backdrop.vert", "sky.frag");
    /// <summary>
    /// Programs that already have this Draw's view uniforms. A program keeps its uniforms from one
    /// use to the next, so Draw must empty the set, or a second camera would be drawn with the
    /// first one's matrices.
    /// </summary>
    private readonly HashSet<ShaderProgram> toldOfView = [];

    public void Draw(RenderView view, in DrawTarget target)
    {
        var settings = view.Settings;
        toldOfView.Clear();
        device.Load(view);
        if (settings.Shadows && view.Batches.Length > 0)
        {
            shadows.Draw(view);
        }

        // The sky covers whatever the opaque things leave, so there is no colour to clear behind it.
        var skybox = settings.Clear == CameraClear.Skybox ? settings.World.Skybox : null;
        // Bound after the shadows, because ShadowPass leaves its own framebuffer bound. The
        // background colour is cleared for SolidColor, and for Skybox when the world has no sky
        // material.
        target.Bind(gl);
        device.Clear(
            skybox is null && settings.Clear is CameraClear.Skybox or CameraClear.SolidColor ? settings.Background : null,
            depth: settings.Clear != CameraClear.Nothing);
        gl.Enable(EnableCap.DepthTest);
        // Lequal also passes fragments at exactly the stored depth, which GL's default, Less,
        // would reject.
        gl.DepthFunc(DepthFunction.Lequal);

        DrawSurfaces(view, transparent: false);
        if (skybox is not null)
        {
            DrawSky(skybox, target);
        }

        DrawSurfaces(view, transparent: true);
    }

    /// <summary>
    /// Squares each channel, a cheap approximation of decoding gamma to linear light: 0.5 becomes
    /// 0.25, while 0 and 1 stay.
    /// </summary>
    private static Vector3 Squared(Color color) => color.Rgb * color.Rgb;

    /// <summary>
    /// Materials hold blend factors as integers. The fallback serves a material without the
    /// property, and a factor not listed here counts as One.
    /// </summary>
    private static BlendingFactor FactorOf(Material material, string property, BlendFactor fallback) =>
        (BlendFactor)material.GetInt(property, (int)fallback) switch
        {
            BlendFactor.Zero => BlendingFactor.Zero,
            BlendFactor.SourceAlpha => BlendingFactor.SrcAlpha,
            BlendFactor.OneMinusSourceAlpha => BlendingFactor.OneMinusSrcAlpha,
            _ => BlendingFactor.One,
        };

    /// <summary>The plane whose distance from a point is the share of fog there.</summary>
    private static Vector4 FogPlane(RenderView view)
    {
        var world = view.Settings.World;
        // The plane's dot product with (point, 1) is the depth along Forward less FogStart. With
        // fog from 20 to 100, a point 60 ahead gets (60 - 20) / 80 = 0.5. Nothing is clamped here:
        // nearer than 20 the share is negative, beyond 100 it exceeds 1. The minimum of 0.001
        // avoids dividing by zero when start and end coincide, and the zero plane gives no fog
        // anywhere.
        var depth = new Vector4(view.Forward, -Vector3.Dot(view.Forward, view.Eye) - world.FogStart);
        return world.Fog ? depth / MathF.Max(world.FogEnd - world.FogStart, 0.001f) : Vector4.Zero;
    }

    private static void SetView(ShaderProgram program, RenderView view)
    {
        var (settings, lighting) = (view.Settings, view.Settings.Lighting);
        program.Set("uViewProjection", view.ViewProjection);
        program.Set("uEye", view.Eye);
        program.Set("uTowardsSun", Vector3.Normalize(lighting.TowardsSun));
        program.Set("uSun", Squared(lighting.Sun) * settings.SunIntensity);
        program.Set("uSkyAmbient", Squared(lighting.SkyAmbient));
        program.Set("uGroundAmbient", Squared(lighting.GroundAmbient));
        // The matrix that ShadowPass draws the map with; the two must agree, or shadows land in
        // the wrong place.
        program.Set("uShadowTransform", lighting.ShadowTransform);
        // The map spans twice the shadow radius, so with a radius of 20 a texel covers 40 / 1024 ≈
        // 0.039 units and the offset is about 0.098.
        program.Set("uShadowOffset", ShadowOffsetTexels * lighting.ShadowRadius * 2 / ShadowPass.MapSize);
        program.Set("uShadowTexel", 1f / ShadowPass.MapSize);
        program.Set("uFogColor", Squared(settings.World.FogColor));
        program.Set("uSkyHorizon", Squared(settings.World.Skybox?.GetColor(Sky.HorizonColor) ?? settings.Background));
        program.Set("uSkyZenith", Squared(settings.World.Skybox?.GetColor(Sky.ZenithColor) ?? settings.Background));
    }

    private void DrawSurfaces(RenderView view, bool transparent)
    {
        var fog = FogPlane(view);
        for (var i = 0; i < view.Batches.Length; i++)
        {
            var batch = view.Batches[i];
            if (!batch.InSight || batch.IsTransparent != transparent)
            {
                continue;
            }

            var program = surfaces.For(batch.Key);
            program.Use();
            // Add answers true just the first time, so SetView runs once per program however many
            // batches share it.
            if (toldOfView.Add(program))
            {
                SetView(program, view);
            }

            SetMaterial(program, batch.Key.Material, fog);
            SetBlending(batch.Key.Material);
            device.Draw(view, i);
        }
    }

    private void SetMaterial(ShaderProgram program, Material material, Vector4 fog)
    {
        var (scale, offset) = (material.MainTextureScale, material.MainTextureOffset);
        program.Set("uColor", material.Color.Rgba);
        program.Set("uEmission", Squared(material.GetColor(ShaderProperty.Emission)));
        program.Set("uUvTransform", new Vector4(scale, offset.X, offset.Y));
        // The material's fog property scales the plane: 1 when unset, and 0 exempts the material
        // from fog.
        program.Set("uFogPlane", fog * material.GetFloat(ShaderProperty.Fog, 1));
        BindTexture(material, ShaderKeyword.Texture, ShaderProperty.MainTexture, SurfaceShaders.MainTextureUnit);
        BindTexture(material, ShaderKeyword.NormalMap, ShaderProperty.NormalMap, SurfaceShaders.NormalMapUnit);
        BindTexture(material, ShaderKeyword.Reflections, ShaderProperty.Reflection, SurfaceShaders.ReflectionUnit);
    }

    private void BindTexture(Material material, string keyword, string property, int unit)
    {
        if (material.IsKeywordEnabled(keyword))
        {
            // A keyword without a texture samples white, so it does not pick up what an earlier
            // batch left on the unit.
            device.Textures[material.GetTexture(property) ?? Texture.White].Bind(unit);
        }
    }

    private void SetBlending(Material material)
    {
        var source = FactorOf(material, ShaderProperty.SourceBlend, BlendFactor.One);
        var behind = FactorOf(material, ShaderProperty.DestinationBlend, BlendFactor.Zero);
        // One and Zero together simply overwrite, so blending is switched off for them.
        device.Switch(EnableCap.Blend, source != BlendingFactor.One || behind != BlendingFactor.Zero);

        // Alpha records coverage, so that a picture with a clear background comes out premultiplied. Light covers nothing.
        gl.BlendFuncSeparate(source, behind, behind == BlendingFactor.One ? BlendingFactor.Zero : BlendingFactor.One, behind);
        // Set for each batch, which also undoes the mask that DrawSky turns off.
        gl.DepthMask(material.GetInt(ShaderProperty.DepthWrite, 1) != 0);
    }

    private void DrawSky(Material material, in DrawTarget target)
    {
        sky.Use();
        sky.Set("uViewSize", target.Size);
        sky.Set("uTime", Time.GameSeconds);
        for (var i = 0; i < Sky.Properties.Count; i++)
        {
            // Each name serves as both the material's property and the shader's uniform, so the
            // two must be spelled alike.
            sky.Set(Sky.Properties[i], material.GetVector(Sky.Properties[i]));
        }

        // The sky is still depth-tested but leaves the depth of the opaque surfaces as it is for
        // the transparent ones.
        gl.DepthMask(false);
        device.DrawBackdrop();
    }
}
