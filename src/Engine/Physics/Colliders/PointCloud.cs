/*
 * Finds which of a fixed set of points reaches farthest along a direction, testing four in each
 * pass. The constructor transposes the points into rows of X, Y and Z vectors; Farthest scans the
 * rows, remembers indices and reads the winner back from the plain array. The rows are built once,
 * so changing the kept array later would put the two out of step.
 */
using System.Runtime.Intrinsics;

namespace Crumple.Engine.Physics;

/// <summary>Points laid out four abreast, since finding the farthest is most of what a collision with a hull costs.</summary>
internal sealed class PointCloud
{
    private const int Abreast = 4;

    private readonly Vector3[] points;
    private readonly (Vector128<float> X, Vector128<float> Y, Vector128<float> Z)[] rows;

    /// <param name="points">At least one. The array is kept.</param>
    public PointCloud(Vector3[] points)
    {
        this.points = points;
        // Rounds up: 5 points make (5 + 3) / 4 = 2 rows, the second holding point 4 four times.
        rows = new (Vector128<float>, Vector128<float>, Vector128<float>)[(points.Length + Abreast - 1) / Abreast];
        for (var row = 0; row < rows.Length; row++)
        {
            var (a, b, c, d) = (this[row * Abreast], this[row * Abreast + 1], this[row * Abreast + 2], this[row * Abreast + 3]);
            rows[row] = (
                Vector128.Create(a.X, b.X, c.X, d.X),
                Vector128.Create(a.Y, b.Y, c.Y, d.Y),
                Vector128.Create(a.Z, b.Z, c.Z, d.Z));
        }
    }

    /// <summary>The last point fills up the last row.</summary>
    private Vector3 this[int index] => points[Math.Min(index, points.Length - 1)];

    public Vector3 Farthest(Vector3 direction)
    {
        var (best, bestReach, index) = (Vector128<int>.Zero, Vector128.Create(float.NegativeInfinity), Vector128<int>.Indices);
        foreach (ref readonly var row in rows.AsSpan())
        {
            var reach = row.X * direction.X + row.Y * direction.Y + row.Z * direction.Z;
            // Strictly greater, so the earliest of equal points in a lane stays.
            var isFarther = Vector128.GreaterThan(reach, bestReach);
            best = Vector128.ConditionalSelect(isFarther.AsInt32(), index, best);
            bestReach = Vector128.ConditionalSelect(isFarther, reach, bestReach);
            index += Vector128.Create(Abreast);
        }

        // Each lane has its own winner, so three comparisons settle which of the four is farthest.
        var (front, back) = (bestReach[0] >= bestReach[1] ? 0 : 1, bestReach[2] >= bestReach[3] ? 2 : 3);
        return this[best[bestReach[front] >= bestReach[back] ? front : back]];
    }
}
