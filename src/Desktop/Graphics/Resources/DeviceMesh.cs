/*
 * Keeps a mesh's vertices and indices in device buffers, and draws instances of one slot at a
 * time. The constructor only describes the vertex format; Draw compares versions and calls Upload
 * when the mesh has changed. All slots share one index buffer, one after the other, and StartOf
 * finds where each begins. The instances belong to the caller's buffer, so Draw points the last
 * four attributes at it on every call.
 */
using System.Runtime.InteropServices;
using Crumple.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Crumple.Desktop.Graphics;

/// <summary>A mesh on the graphics device, which follows the changes of its source.</summary>
internal sealed unsafe class DeviceMesh : IDisposable
{
    private const uint FinishAttribute = 5;
    private const uint FirstInstanceAttribute = 6;
    private const uint InstanceAttributes = 4;

    /// <summary>
    /// The position in this list is the attribute's location in the shader, from 0 for Position to
    /// 4 for Damage. FinishAttribute and FirstInstanceAttribute continue the count, so a new entry
    /// here has to move them and the shaders' locations too.
    /// </summary>
    private static readonly (string Field, int Floats)[] FloatAttributes =
    [
        (nameof(Vertex.Position), 3), (nameof(Vertex.Normal), 3), (nameof(Vertex.Color), 4),
        (nameof(Vertex.Uv), 2), (nameof(Vertex.Damage), 2),
    ];

    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    /// <summary>
    /// Null until the first upload. It is compared by reference, so indices go up again only when
    /// the mesh has a new outer array, not when one is edited in place.
    /// </summary>
    private int[][]? uploadedSlots;
    /// <summary>
    /// Starts at 0, so a mesh's version has to differ from 0 by its first draw for its data to go
    /// up.
    /// </summary>
    private int uploadedVersion;

    public DeviceMesh(GL gl, Mesh mesh)
    {
        (this.gl, this.mesh) = (gl, mesh);
        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        var stride = (uint)sizeof(Vertex);
        for (uint i = 0; i < FloatAttributes.Length; i++)
        {
            var (field, floats) = FloatAttributes[i];
            gl.VertexAttribPointer(i, floats, VertexAttribPointerType.Float, false, stride, OffsetOf(field));
        }

        // The integer variant hands the value to the shader as an int; VertexAttribPointer would
        // turn it into a float.
        gl.VertexAttribIPointer(FinishAttribute, 1, VertexAttribIType.Int, stride, OffsetOf(nameof(Vertex.Finish)));
        for (uint i = 0; i < FirstInstanceAttribute + InstanceAttributes; i++)
        {
            gl.EnableVertexAttribArray(i);
            // Locations 0 to 5 advance with each vertex, and 6 to 9 with each instance.
            gl.VertexAttribDivisor(i, i < FirstInstanceAttribute ? 0u : 1u);
        }
    }

    /// <summary>Draws copies of a slot, reading their <see cref="DrawInstance"/>s from a buffer.</summary>
    public void Draw(int slot, uint instanceBuffer, int firstInstance, int count)
    {
        // Has to come before Upload, which writes to the index buffer of whichever vertex array is
        // bound.
        gl.BindVertexArray(layout);
        if (uploadedVersion != mesh.Version)
        {
            Upload();
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint i = 0; i < InstanceAttributes; i++)
        {
            // The draw call takes no first instance, so the pointers start there instead. Each
            // attribute is one Vector4 of 16 bytes: the third one starts 32 bytes into the
            // instance.
            var offset = (void*)(firstInstance * sizeof(DrawInstance) + i * sizeof(Vector4));
            gl.VertexAttribPointer(
                FirstInstanceAttribute + i, 4, VertexAttribPointerType.Float, false, (uint)sizeof(DrawInstance), offset);
        }

        var length = (uint)mesh.Slots[slot].Length;
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles, length, DrawElementsType.UnsignedInt, (void*)StartOf(slot), (uint)count);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    private static void* OffsetOf(string field) => (void*)Marshal.OffsetOf<Vertex>(field);

    /// <summary>
    /// Adds up the bytes of the slots before this one: after slots of 6 and 12 indices, slot 2
    /// starts at 18 * 4 = 72. Given the number of slots, it returns the size of the whole buffer.
    /// </summary>
    private nint StartOf(int slot)
    {
        nint bytes = 0;
        for (var i = 0; i < slot; i++)
        {
            bytes += mesh.Slots[i].Length * sizeof(int);
        }

        return bytes;
    }

    private void Upload()
    {
        // A hint to the driver: a mesh that is uploaded a second time is treated as one that keeps
        // changing.
        var usage = uploadedSlots is null ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, usage);
        if (uploadedSlots != mesh.Slots)
        {
            // Null reserves the space for all slots, which the loop then fills one by one.
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)StartOf(mesh.Slots.Length), null, usage);
            for (var slot = 0; slot < mesh.Slots.Length; slot++)
            {
                gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, StartOf(slot), mesh.Slots[slot]);
            }
        }

        (uploadedSlots, uploadedVersion) = (mesh.Slots, mesh.Version);
    }
}
