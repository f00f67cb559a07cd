using System.Runtime.InteropServices;
using Crumple.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Crumple.Engine.Rendering.Texture;

namespace Crumple.Desktop.Graphics;

/// <summary>
/// What the passes share: the context, the resources on it, and the drawing of batches. It ends with its context.
/// </summary>
internal sealed class GraphicsDevice(GL gl)
{
    private readonly uint noVertices = gl.GenVertexArray();
    private readonly uint instanceBuffer = gl.GenBuffer();
    private readonly List<DrawInstance> instances = [];
    private readonly List<int> firstInstances = [];

    public GL Gl => gl;

    public DeviceCache<Mesh, DeviceMesh> Meshes { get; } = new(mesh => new(gl, mesh), idleFrames: 300);

    /// <summary>
    /// Textures stay longer, since a snapshot has to be taken again once it is freed. One painted in patches stays while
    /// it is drawn at all, since only its copy here holds the patches taken, and goes as soon as its owner retires it: the
    /// UI atlas retires a page of a size on every change of the window's size, at up to 64 MiB a page.
    /// </summary>
    public DeviceCache<Texture, DeviceTexture> Textures { get; } =
        new(
            texture => new(gl, texture),
            idleFrames: 3600,
            mayFree: texture => texture is not PatchedTexture { IsRetired: false },
            isFinished: texture => texture is PatchedTexture { IsRetired: true });

    public DeviceCache<(int Width, int Height, int Samples), OffscreenBuffer> Buffers { get; } =
        new(shape => new(gl, shape.Width, shape.Height, shape.Samples), idleFrames: 3);

    /// <summary>Counts up until somebody resets it.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Uploads the instances of a view, whose batches can then be drawn any number of times.</summary>
    public void Load(RenderView view)
    {
        instances.Clear();
        firstInstances.Clear();
        foreach (var batch in view.Batches)
        {
            firstInstances.Add(instances.Count);
            instances.AddRange(CollectionsMarshal.AsSpan(batch.Instances));
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData<DrawInstance>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(instances), BufferUsageARB.StreamDraw);
    }

    /// <summary>Draws a batch of the loaded view with the program in use.</summary>
    public void Draw(RenderView view, int index)
    {
        var batch = view.Batches[index];
        Switch(EnableCap.CullFace, batch.Key.Material.GetInt(ShaderProperty.TwoSided) == 0);
        gl.FrontFace(batch.Key.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Meshes[batch.Key.Mesh].Draw(batch.Key.Slot, instanceBuffer, firstInstances[index], batch.Instances.Count);
        DrawCalls++;
    }

    /// <summary>Covers the target with the program in use, which has the backdrop's vertex shader.</summary>
    public void DrawBackdrop()
    {
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        DrawCalls++;
    }

    public void Clear(Color? color, bool depth)
    {
        var fill = color ?? default;
        gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);
        gl.DepthMask(true);
        gl.Clear((color is null ? 0 : ClearBufferMask.ColorBufferBit) | (depth ? ClearBufferMask.DepthBufferBit : 0));
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }

    public void EndFrame()
    {
        if (Meshes.EndFrame() + Textures.EndFrame() + Buffers.EndFrame() > 0)
        {
            FreedMemory.Return();
        }
    }
}
