/*
 * Draws the UI's batches with one vertex array, whose format the constructor records once. Draw
 * binds the target, replaces the contents of both buffers, and then makes one indexed draw for
 * each batch, with its own texture and clip. Textures come through the device's cache, so drawing
 * a batch also marks its texture as used. Draw leaves blending on, depth testing and culling off,
 * and the scissor at the last clip, so whatever draws next has to set its own state.
 */
using Crumple.Engine.UI;
using Silk.NET.OpenGL;

namespace Crumple.Desktop.Graphics;

/// <summary>Draws the UI's triangles over a finished scene.</summary>
internal sealed unsafe class UiPass
{
    private readonly GraphicsDevice device;
    private readonly ShaderProgram program;
    private readonly uint layout;
    private readonly uint vertices;

    public UiPass(GraphicsDevice device)
    {
        var gl = device.Gl;
        this.device = device;
        program = new(gl, "ui.vert", "ui.frag");
        (layout, vertices) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // The vertex array remembers this binding, so the buffer needs no field and Draw reaches
        // it by binding the layout.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        var stride = (uint)sizeof(UiVertex);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, null);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)sizeof(Vector2));
        // Four bytes after two vectors of 8 bytes, so at offset 16. They are normalized: 255
        // reaches the shader as 1.0.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)(2 * sizeof(Vector2)));
        for (uint attribute = 0; attribute < 3; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
        }
    }

    public void Draw(UiDrawList list, in DrawTarget target)
    {
        var gl = device.Gl;
        target.Bind(gl);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // The source is added unscaled, so its colour must already be multiplied by its alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        program.Use();
        program.Set("uViewSize", target.Size);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, list.Indices, BufferUsageARB.StreamDraw);
        foreach (var (texture, clip, firstIndex, indexCount) in list.Batches)
        {
            device.Textures[texture].Bind(0);
            // Clips count from the top and the scissor from the bottom: in a target at Y 0 that is
            // 600 high, a clip whose Bottom is 50 starts at 550.
            gl.Scissor(target.X + clip.X, target.Y + target.Height - clip.Bottom, (uint)clip.Width, (uint)clip.Height);
            gl.DrawElements(
                PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
            device.DrawCalls++;
        }
    }
}
