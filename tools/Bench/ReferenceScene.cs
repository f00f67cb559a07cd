/*
 * Times the drawing of a fixed scene through GameWindow.Present, which is handed Draw. Each Draw
 * records the game's state, renders the shadow map if the quality has shadows, then the surfaces
 * and the sky, and puts the state back. With more than one sample a pixel, the picture goes first
 * to the textures of Samples and is then resolved into the window. The first Draw builds the
 * lasting objects, and later ones remake only the surface program or the samples when quality or
 * size changes. Dispose frees them and needs the same context current.
 */
using System.Diagnostics;
using Crumple.Desktop.Windowing;
using Silk.NET.OpenGL;

namespace Crumple.Bench;

/// <summary>
/// A fixed scene drawn in the game's window with the graphics binding alone: land and a heap of boxes under the sun, with
/// fog and a sky, in the passes that the game's quality asks for (the sun's shadow map and samples for each pixel in high
/// quality). Its triangles and pixels are of the order of a frame mid-crush, and nothing of the game draws them, so it
/// costs what drawing costs on this machine whatever the game's renderer does.
/// </summary>
internal sealed unsafe class ReferenceScene : IDisposable
{
    /// <summary>With the land, some 36,000 triangles in 33 draws a pass, as a frame mid-crush has.</summary>
    private const int Boxes = 256, BoxDraws = 32;
    private const int ShadowMapSize = 1024;

    /// <summary>Above the game's, so that its textures stay bound where it left them.</summary>
    private const int ShadowMapUnit = 8, SamplesUnit = 9;

    private static readonly Vector3 Eye = new(0, 7, -15), LookedAt = new(0, 1.2f, 6);
    private static readonly Vector3 TowardsSun = Vector3.Normalize(new(0.4f, 0.8f, -0.45f));
    private static readonly Vector3 Sky = new(0.3f, 0.5f, 0.85f);

    private readonly ContextState context = new();
    /// <summary>
    /// Made once, since passing the method itself would allocate a new delegate at each call of
    /// Present.
    /// </summary>
    private readonly Action<GL, (int X, int Y, int Width, int Height)> draw;
    private readonly List<uint> buffers = [];
    /// <summary>
    /// Null until the first Draw, and so also the mark that Build has still to run and that Dispose
    /// has nothing to free.
    /// </summary>
    private GL? gl;
    private uint depth, sky, shadowFramebuffer, shadowMap, instanceBuffer, noVertices;
    private ReferenceMesh.Instance[] instances = [];
    private (uint Program, bool Shadowed) surface;
    private (uint Layout, int Indices) land, box;
    /// <summary>
    /// Null when a pixel has one sample or none; the scene is then drawn straight into the window.
    /// </summary>
    private Samples? samples;

    public ReferenceScene() => draw = Draw;

    /// <returns>How long it took to draw and show, in the window and at the quality that the game has now.</returns>
    public double Milliseconds(GameWindow window)
    {
        var start = Stopwatch.GetTimestamp();
        window.Present(draw);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        if (gl is not null)
        {
            samples?.Dispose(gl);
            gl.DeleteProgram(surface.Program);
            gl.DeleteProgram(depth);
            gl.DeleteProgram(sky);
            gl.DeleteFramebuffer(shadowFramebuffer);
            gl.DeleteTexture(shadowMap);
            gl.DeleteVertexArray(land.Layout);
            gl.DeleteVertexArray(box.Layout);
            gl.DeleteVertexArray(noVertices);
            buffers.ForEach(gl.DeleteBuffer);
        }
    }

    /// <summary>
    /// Uniforms go to the program in use, so UseProgram must come before this. A name that the
    /// program lacks has location -1, which OpenGL ignores; DrawCovering can therefore set uSky
    /// whatever program it is given.
    /// </summary>
    private static void Set(GL gl, uint program, string name, Vector3 value) =>
        gl.Uniform3(gl.GetUniformLocation(program, name), value);

    /// <summary>
    /// Sent untransposed: the rows in memory are read by OpenGL as columns, which turns the row
    /// vectors of System.Numerics into the column vectors usual in shaders.
    /// </summary>
    private static void Set(GL gl, uint program, string name, Matrix4x4 value) =>
        gl.UniformMatrix4(gl.GetUniformLocation(program, name), 1, false, &value.M11);

    private static (Matrix4x4 View, Matrix4x4 Shadow) Cameras(float aspect)
    {
        var view = Matrix4x4.CreateLookAt(Eye, LookedAt, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(50 * MathF.PI / 180, aspect, 0.3f, 150);
        // The sun's camera stands 40 from the origin and takes in a square 30 across, so the
        // shadow map reaches 15 to each side of the origin, about 0.03 to a texel.
        var shadow = Matrix4x4.CreateLookAt(TowardsSun * 40, Vector3.Zero, Vector3.UnitY)
            * Matrix4x4.CreateOrthographic(30, 30, 1, 80);
        return (view, shadow);
    }

    private void Draw(GL gl, (int X, int Y, int Width, int Height) picture)
    {
        // Comes before Build and the making of samples, since both bind objects of their own and
        // would otherwise have those recorded as the game's.
        context.Take(gl);
        if (this.gl is null)
        {
            Build(gl);
        }

        var shadowed = Quality.HasShadows;
        // Held to what the driver allows for colour textures, as asking for more would fail.
        var sampleCount = Math.Min(Quality.AntiAliasing, gl.GetInteger(GetPName.MaxColorTextureSamples));
        // The test for 0 is for the first frame: without shadows, the unset Shadowed already
        // equals the wanted false, and no program would be made. Deleting program 0 does nothing.
        if (surface.Shadowed != shadowed || surface.Program == 0)
        {
            gl.DeleteProgram(surface.Program);
            surface = (ReferenceShaders.Surface(gl, shadowed), shadowed);
        }

        // Not true covers both no samples yet and samples of another shape. Going from 4 samples
        // to 1 disposes of the old ones and leaves null, and from then on each frame passes here
        // with nothing to do.
        if (samples?.Fits(picture.Width, picture.Height, sampleCount) != true)
        {
            samples?.Dispose(gl);
            samples = sampleCount > 1 ? new(gl, picture.Width, picture.Height, sampleCount) : null;
        }

        var (view, shadow) = Cameras((float)picture.Width / picture.Height);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // The whole array, 257 instances of 64 bytes, is sent again each frame, so the upload is
        // part of every time measured.
        gl.BufferData<ReferenceMesh.Instance>(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.Disable(EnableCap.Blend);
        // Clearing depth obeys this mask, so it has to be on before either pass clears.
        gl.DepthMask(true);
        if (shadowed)
        {
            DrawShadows(gl, shadow);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, samples?.Framebuffer ?? 0);
        // The samples' textures are just as large as the picture and start at their own corner,
        // while in the window the picture may start elsewhere.
        var (x, y) = samples is null ? (picture.X, picture.Y) : (0, 0);
        gl.Viewport(x, y, (uint)picture.Width, (uint)picture.Height);
        // A clear is bounded by the scissor and not by the viewport, so this keeps it off the part
        // of the window outside the picture.
        gl.Scissor(x, y, (uint)picture.Width, (uint)picture.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        // Less or equal, so that a sky drawn at the far plane still passes against the cleared
        // depth of 1 where no surface stands.
        gl.DepthFunc(DepthFunction.Lequal);
        DrawSurfaces(gl, view, shadow);
        DrawCovering(gl, sky);
        if (samples is not null)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.Viewport(picture.X, picture.Y, (uint)picture.Width, (uint)picture.Height);
            gl.Scissor(picture.X, picture.Y, (uint)picture.Width, (uint)picture.Height);
            // The covering triangle must reach every pixel, and the window's own depth has not
            // been cleared in this drawing.
            gl.Disable(EnableCap.DepthTest);
            gl.ActiveTexture(TextureUnit.Texture0 + SamplesUnit);
            gl.BindTexture(TextureTarget.Texture2DMultisample, samples.Color);
            gl.UseProgram(samples.Resolve);
            gl.Uniform1(gl.GetUniformLocation(samples.Resolve, "uSamples"), SamplesUnit);
            DrawCovering(gl, samples.Resolve);
        }

        context.PutBack(gl);
    }

    private void DrawShadows(GL gl, Matrix4x4 shadow)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowFramebuffer);
        gl.Viewport(0, 0, ShadowMapSize, ShadowMapSize);
        // With the game's scissor left on, only a part of the map would be cleared. Draw turns it
        // on again for the main pass.
        gl.Disable(EnableCap.ScissorTest);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.UseProgram(depth);
        Set(gl, depth, "uViewProjection", shadow);
        DrawMeshes(gl);
    }

    private void DrawSurfaces(GL gl, Matrix4x4 view, Matrix4x4 shadow)
    {
        var program = surface.Program;
        gl.UseProgram(program);
        Set(gl, program, "uViewProjection", view);
        Set(gl, program, "uShadowTransform", shadow);
        Set(gl, program, "uEye", Eye);
        Set(gl, program, "uTowardsSun", TowardsSun);
        Set(gl, program, "uSun", new Vector3(1, 0.95f, 0.85f));
        Set(gl, program, "uSky", Sky * Sky);
        Set(gl, program, "uGround", new Vector3(0.12f, 0.1f, 0.08f));
        Set(gl, program, "uFogColor", new Vector3(0.7f, 0.78f, 0.85f));
        var forward = Vector3.Normalize(LookedAt - Eye);
        var (fogStart, fogEnd) = (25f, 110f);
        // A plane whose dot product with (x, y, z, 1) grows along the line of sight: 0 at 25 from
        // the eye, 0.5 at 67.5 and 1 at 110.
        gl.Uniform4(
            gl.GetUniformLocation(program, "uFogPlane"),
            new Vector4(forward, -Vector3.Dot(forward, Eye) - fogStart) / (fogEnd - fogStart));
        // Names the unit only. The map was bound there in Build and is not bound again, so nothing
        // else may bind a 2D texture on this unit.
        gl.Uniform1(gl.GetUniformLocation(program, "uShadowMap"), ShadowMapUnit);
        DrawMeshes(gl);
    }

    /// <summary>The land, then the boxes in as many draws as a frame mid-crush has of its own.</summary>
    private void DrawMeshes(GL gl)
    {
        // Instance 0 is the land's, which neither moves nor tints it; the boxes follow from 1.
        Draw(gl, land, firstInstance: 0, count: 1);
        for (var i = 0; i < BoxDraws; i++)
        {
            // Eight boxes to a draw: the first takes instances 1 to 8, the last 249 to 256. Boxes
            // has to stay a multiple of BoxDraws, or the remainder is left out.
            Draw(gl, box, firstInstance: 1 + i * Boxes / BoxDraws, count: Boxes / BoxDraws);
        }
    }

    private void Draw(GL gl, (uint Layout, int Indices) mesh, int firstInstance, int count)
    {
        gl.BindVertexArray(mesh.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        var stride = (uint)sizeof(ReferenceMesh.Instance);
        // An instanced draw starts at the first instance of its arrays, so the arrays are moved
        // instead: for instance 9, row 2 starts at 9 * 64 + 2 * 16 = 608 bytes. Each pointer takes
        // the buffer bound at the time, hence the binding above.
        for (uint row = 0; row < 4; row++)
        {
            gl.VertexAttribPointer(
                ReferenceShaders.FirstRow + row, 4, VertexAttribPointerType.Float, false, stride,
                (void*)(firstInstance * stride + row * sizeof(Vector4)));
        }

        gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)mesh.Indices, DrawElementsType.UnsignedInt, null, (uint)count);
    }

    private void DrawCovering(GL gl, uint program)
    {
        gl.UseProgram(program);
        Set(gl, program, "uSky", Sky);
        // Depth writes and culling are off only for this triangle, so its winding does not matter,
        // and both are on again for whatever is drawn next.
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        // A layout without attributes: the program has to place the three vertices by itself, but
        // a core context still wants some layout bound.
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.DepthMask(true);
        gl.Enable(EnableCap.CullFace);
    }

    private void Build(GL gl)
    {
        this.gl = gl;
        (depth, sky) = (ReferenceShaders.Depth(gl), ReferenceShaders.Sky(gl));
        (instanceBuffer, noVertices) = (NewBuffer(gl), gl.GenVertexArray());
        // The land's instance must stay first, as DrawMeshes counts on it.
        instances = [ReferenceMesh.Instance.Of(Matrix4x4.Identity, Vector4.One), .. ReferenceMesh.Heap(Boxes)];
        land = Upload(gl, ReferenceMesh.Land());
        box = Upload(gl, ReferenceMesh.Box());

        // Made as the game's shadow pass makes its map, but not by it, so that the floor keeps its cost when that pass
        // changes.
        shadowMap = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0 + ShadowMapUnit);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.DepthComponent32f, ShadowMapSize, ShadowMapSize, 0,
            PixelFormat.DepthComponent, PixelType.Float, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        // A lookup then gives the result of comparing depths and not the depth itself, and the
        // linear filter blends the results of neighbouring texels.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        shadowFramebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowFramebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, shadowMap, 0);
        // There is no colour attachment to write or read. Both settings belong to the bound
        // framebuffer, so they are made once and leave the window's alone.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    private uint NewBuffer(GL gl)
    {
        // Kept in the list so that Dispose can delete every buffer, those of the meshes included.
        buffers.Add(gl.GenBuffer());
        return buffers[^1];
    }

    private (uint Layout, int Indices) Upload(GL gl, (ReferenceMesh.Vertex[] Vertices, int[] Indices) mesh)
    {
        var layout = gl.GenVertexArray();
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, NewBuffer(gl));
        gl.BufferData<ReferenceMesh.Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        // The layout remembers this binding, so it has to be bound already; Draw then finds the
        // indices by binding the layout alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, NewBuffer(gl));
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        var stride = (uint)sizeof(ReferenceMesh.Vertex);
        gl.VertexAttribPointer(ReferenceShaders.Position, 3, VertexAttribPointerType.Float, false, stride, null);
        gl.VertexAttribPointer(ReferenceShaders.Normal, 3, VertexAttribPointerType.Float, false, stride, (void*)12);
        // After two vectors of 12 bytes each, the colour starts at 24; its bytes are scaled from 0
        // to 255 down to 0 to 1.
        gl.VertexAttribPointer(ReferenceShaders.Color, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)24);
        for (var attribute = ReferenceShaders.Position; attribute <= ReferenceShaders.Tint; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            // Position, normal and colour advance with each vertex, the rows and the tint with
            // each instance. The loop needs the locations to run on without a gap.
            gl.VertexAttribDivisor(attribute, attribute < ReferenceShaders.FirstRow ? 0u : 1u);
        }

        return (layout, mesh.Indices.Length);
    }

    /// <summary>Where the scene is drawn in high quality before its samples are averaged into the window.</summary>
    private sealed class Samples
    {
        private readonly (int Width, int Height, int Count) shape;
        private readonly uint depthBuffer;

        public Samples(GL gl, int width, int height, int count)
        {
            shape = (width, height, count);
            (Color, depthBuffer, Framebuffer) = (gl.GenTexture(), gl.GenTexture(), gl.GenFramebuffer());
            // Made for this count of samples, which is why a change of count calls for a new
            // Samples even at the same size.
            Resolve = ReferenceShaders.Resolve(gl, count);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
            gl.ActiveTexture(TextureUnit.Texture0 + SamplesUnit);
            // Both textures get the same count, size and fixed sample places, without which the
            // framebuffer would not be complete.
            foreach (var (texture, format, attachment) in new[]
                     {
                         (Color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0),
                         (depthBuffer, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment),
                     })
            {
                gl.BindTexture(TextureTarget.Texture2DMultisample, texture);
                gl.TexImage2DMultisample(
                    TextureTarget.Texture2DMultisample, (uint)count, format, (uint)width, (uint)height, true);
                gl.FramebufferTexture(FramebufferTarget.Framebuffer, attachment, texture, 0);
            }
        }

        public uint Color { get; }

        public uint Framebuffer { get; }

        public uint Resolve { get; }

        public bool Fits(int width, int height, int count) => shape == (width, height, count);

        public void Dispose(GL gl)
        {
            gl.DeleteFramebuffer(Framebuffer);
            gl.DeleteTexture(Color);
            gl.DeleteTexture(depthBuffer);
            gl.DeleteProgram(Resolve);
        }
    }
}
