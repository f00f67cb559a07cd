using Crumple.Engine.Rendering;

namespace Crumple.Engine.Physics;

/// <summary>The convex hull of a mesh, simplified to its outermost few dozen points.</summary>
public sealed class HullCollider : Collider
{
    private static readonly Vector3[] Probes = MakeProbes();

    private PointCloud? corners;
    private Vector3 middle;

    /// <summary>Assign it again after changing its vertices.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            Reshape(ref field, value);
            corners = null;
        }
    }

    internal override Vector3 Inside
    {
        get
        {
            EnsureCorners();
            return middle;
        }
    }

    private protected override Vector3 Farthest(Vector3 direction) => EnsureCorners().Farthest(direction);

    private static Vector3[] MakeProbes()
    {
        float[] steps = [-1, -0.4f, 0, 0.4f, 1];
        return
        [
            .. from x in steps
               from y in steps
               from z in steps
               where MathF.Abs(x) == 1 || MathF.Abs(y) == 1 || MathF.Abs(z) == 1
               select new Vector3(x, y, z),
        ];
    }

    private PointCloud EnsureCorners()
    {
        if (corners is not null)
        {
            return corners;
        }

        var points = Mesh is { Vertices.Length: > 0 } ? Mesh.GetPositions() : [Vector3.Zero];

        // Probing as if the mesh were a cube finds the rim of a thin panel as well as its faces.
        var size = Vector3.Max(Bounds.Of(points).Size, new Vector3(0.001f));
        var cloud = new PointCloud(points);
        Span<Vector3> found = stackalloc Vector3[Probes.Length];
        var count = 0;
        middle = Vector3.Zero;
        foreach (var probe in Probes)
        {
            var corner = cloud.Farthest(probe / size);
            if (!found[..count].Contains(corner))
            {
                found[count++] = corner;
                middle += corner;
            }
        }

        middle /= count;
        return corners = new(found[..count].ToArray());
    }
}
