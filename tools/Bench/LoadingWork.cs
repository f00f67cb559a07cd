using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using SkiaSharp;

namespace Crumple.Bench;

/// <summary>
/// Work of the kind that loading a level does, the same every time and done by the runtime and the libraries alone: a tree
/// of named objects with lists and tables, made and dropped; meshes of vectors worked out; bodies made in a fresh physical
/// world and stepped; and a panel painted. Before them, a full collection of the heap that the game has, as the game makes
/// at the start of a level. Nothing of the game runs in it.
/// </summary>
internal static class LoadingWork
{
    /// <summary>Of the order of what a level and its vehicle hold, in meshes small enough for the young heap.</summary>
    private const int Objects = 3000, Branches = 4, Meshes = 12, MeshVertices = 2000, Bodies = 40, Steps = 3;

    /// <returns>
    /// How long it took, with a full collection of the heap as it stands before it: a reload of the game has one, which
    /// took a third of a reload's time, the median of 108 reloads timed from inside (from 0.13 to 0.41), and more or less
    /// from one machine to another, as the heap's memory is fast.
    /// </returns>
    public static double Milliseconds()
    {
        var collecting = Stopwatch.GetTimestamp();
        GC.Collect();
        var collection = Stopwatch.GetElapsedTime(collecting).TotalMilliseconds;
        CollectGarbage();
        var start = Stopwatch.GetTimestamp();
        GC.KeepAlive(Tree());
        for (var i = 0; i < Meshes; i++)
        {
            GC.KeepAlive(Mesh());
        }

        Settle();
        Paint();
        return collection + Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Leaves nothing for a collection to do, so that what is timed next pays for its own garbage alone, and not now and
    /// then for a collection that earlier work made due.
    /// </summary>
    public static void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private static Plain Tree()
    {
        var all = new List<Plain> { new("root") };
        for (var i = 1; i < Objects; i++)
        {
            var made = new Plain($"object {i}");
            made.Values["order"] = i;
            made.Values["weight"] = i * 0.5f;
            all[(i - 1) / Branches].Children.Add(made);
            all.Add(made);
        }

        return all[0];
    }

    /// <summary>Each vertex placed, and each face given its normal.</summary>
    private static (Vector3[] Positions, Vector3[] Normals) Mesh()
    {
        var (positions, normals) = (new Vector3[MeshVertices], new Vector3[MeshVertices]);
        var placement = Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(1, 2, 3);
        for (var i = 0; i < MeshVertices; i++)
        {
            positions[i] = Vector3.Transform(new(MathF.Sin(i * 0.01f), MathF.Cos(i * 0.013f), i * 0.001f), placement);
        }

        for (var i = 0; i + 2 < MeshVertices; i += 3)
        {
            var normal = Vector3.Normalize(
                Vector3.Cross(positions[i + 1] - positions[i], positions[i + 2] - positions[i]) + new Vector3(0, 1e-6f, 0));
            (normals[i], normals[i + 1], normals[i + 2]) = (normal, normal, normal);
        }

        return (positions, normals);
    }

    private static void Settle()
    {
        using var world = new World { SolveMode = SolveMode.Deterministic, SubstepCount = 1 };
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(40, 4, 40));
        (floor.Position, floor.MotionType) = (new(0, -2, 0), MotionType.Static);
        for (var i = 0; i < Bodies; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(0.5f + i % 3 * 0.2f, 0.4f, 0.8f));
            body.AddShape(new SphereShape(0.3f));
            body.Position = new(i % 8 * 1.2f, 0.5f + i / 8 * 1.1f, 0);
        }

        for (var i = 0; i < Steps; i++)
        {
            world.Step(1 / 50f, multiThread: false);
        }
    }

    private static void Paint()
    {
        using var picture = new SKBitmap(512, 256);
        using var canvas = new SKCanvas(picture);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear(SKColors.Transparent);
        for (var i = 0; i < 24; i++)
        {
            paint.Color = new SKColor((byte)(i * 10), 120, (byte)(255 - i * 10));
            canvas.DrawRoundRect(new SKRect(i * 20, i * 8, i * 20 + 120, i * 8 + 60), 12, 12, paint);
        }
    }

    private sealed class Plain(string name)
    {
        public string Name { get; } = name;

        public List<Plain> Children { get; } = [];

        public Dictionary<string, float> Values { get; } = [];
    }
}
