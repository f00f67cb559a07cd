/*
 * Turns the renderers on a camera's layers into sorted batches. Capture calls Begin, which empties
 * the last picture and derives the camera's axes and clip planes, then has the renderers submit
 * their copies through Add, and finally sorts in End. Batches are pooled, so what a view hands out
 * holds only until its next Begin.
 */
using System.Runtime.InteropServices;

namespace Crumple.Engine.Rendering;

/// <summary>One picture, ready for a graphics device: what a camera sees, culled, batched and sorted.</summary>
public sealed class RenderView
{
    private readonly List<DrawBatch> batches = [];
    /// <summary>
    /// Holds each batch ever made. While a view is filled, the first ones, as many as there are
    /// batches, are in use; sorting reorders only the other list.
    /// </summary>
    private readonly List<DrawBatch> pool = [];
    private readonly Dictionary<DrawKey, DrawBatch> byKey = [];
    private readonly Plane[] sides = new Plane[6];

    public Matrix4x4 ViewProjection { get; private set; }

    public Vector3 Eye { get; private set; }

    /// <summary>The camera's axes in the world, for things that turn to face it.</summary>
    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    public ViewSettings Settings { get; private set; }

    /// <summary>The draws, in order.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Capture(Camera camera)
    {
        var sun = SunLight.Current;
        var settings = new ViewSettings(
            camera.Clear, camera.BackgroundColor, WorldSettings.Current, sun?.Intensity ?? 1, Quality.HasShadows);
        Begin(camera.View, camera.Projection, settings with { Lighting = sun?.Lighting ?? new() });
        foreach (var renderer in Renderer.All)
        {
            if ((camera.LayerMask & (1 << renderer.Node.Layer)) != 0)
            {
                renderer.Submit(this);
            }
        }

        End();
    }

    /// <summary>Adds a copy of a mesh, with the renderer's materials and shadow settings.</summary>
    public void Add(Renderer renderer, Mesh mesh, in Matrix4x4 world, Color tint)
    {
        var box = mesh.Bounds.Transformed(world);
        var inSight = Sees(box);
        var casts = renderer.CastsShadows && Settings.Shadows;
        // A copy out of sight is still kept if it casts shadows, as its shadow may fall where the
        // camera looks.
        if (!inSight && !casts)
        {
            return;
        }

        // A negative determinant turns the triangles' winding round, so mirrored copies can't
        // share a draw with the others.
        var mirrored = world.GetDeterminant() < 0;
        // Distance along the view direction, not from the eye; it is negative behind the camera.
        var depth = Vector3.Dot(box.Center - Eye, Forward);
        for (var slot = 0; slot < mesh.Slots.Length; slot++)
        {
            if (mesh.Slots[slot].Length > 0 && renderer.MaterialOf(slot) is { } material)
            {
                var key = new DrawKey(mesh, slot, material, casts, renderer.ReceivesShadows && Settings.Shadows, mirrored);
                BatchFor(key).Add(new DrawInstance(world, tint), depth, inSight);
            }
        }
    }

    internal void Begin(in Matrix4x4 view, in Matrix4x4 projection, in ViewSettings settings)
    {
        // Pooled batches outlive the picture, so they must drop their copies, mesh and material
        // before the list forgets them.
        foreach (var batch in batches)
        {
            batch.Clear();
        }

        batches.Clear();
        byKey.Clear();

        // The rows of the inverted view are the camera's axes and position in the world.
        Matrix4x4.Invert(view, out var pose);
        (Right, Up, Forward, Eye) = (pose.X.AsVector3(), pose.Y.AsVector3(), pose.Z.AsVector3(), pose.Translation);
        ViewProjection = view * projection;
        Settings = settings;

        // Transposing turns the columns that yield clip x, y, z and w into rows. Each side is then
        // a sum that is negative outside: x >= -w becomes W + X. The near side is Z alone, since
        // depth starts at 0, not -w.
        var clip = Matrix4x4.Transpose(ViewProjection);
        (sides[0], sides[1]) = (new(clip.W + clip.X), new(clip.W - clip.X));
        (sides[2], sides[3]) = (new(clip.W + clip.Y), new(clip.W - clip.Y));
        (sides[4], sides[5]) = (new(clip.Z), new(clip.W - clip.Z));
    }

    internal void End() => batches.Sort(DrawBatch.Compare);

    private DrawBatch BatchFor(in DrawKey key)
    {
        if (!byKey.TryGetValue(key, out var batch))
        {
            if (pool.Count == batches.Count)
            {
                pool.Add(new DrawBatch());
            }

            byKey[key] = batch = pool[batches.Count];
            // The count before adding serves as arrival number, which settles ties because the
            // sort isn't stable.
            batch.Start(key, batches.Count);
            batches.Add(batch);
        }

        return batch;
    }

    private bool Sees(in Bounds box)
    {
        foreach (var side in sides)
        {
            // Tests the corner farthest along the side's normal. With normal (1, 0, 0), a centre
            // at -3 and an extent of 2 give -1, which is out; an extent of 4 gives 1, which stays.
            if (Plane.DotCoordinate(side, box.Center) + Vector3.Dot(Vector3.Abs(side.Normal), box.Extents) < 0)
            {
                return false;
            }
        }

        return true;
    }
}
