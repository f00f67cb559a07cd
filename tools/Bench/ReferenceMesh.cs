/*
 * Works out the arrays that ReferenceScene sends to the graphics card. Land and Box both take
 * their indices from Grid, which numbers points row by row, so they must add their vertices in
 * that order. The shapes come from constants, formulas and a seeded generator, and nothing is kept
 * between calls. Vertex and Instance are read as raw bytes, so a change to their fields must be
 * matched in the attribute offsets that ReferenceScene sets.
 */
using System.Runtime.InteropServices;

namespace Crumple.Bench;

/// <summary>
/// The reference scene's geometry, the same on every run: rolling land, and a heap of boxes of many sizes on it, each cut
/// into small faces as a crumpled body is.
/// </summary>
internal static class ReferenceMesh
{
    /// <summary>Land of 64 by 64 cells, and boxes of 108 triangles each.</summary>
    private const int LandCells = 64, BoxCuts = 3;

    private const float LandWidth = 70, LandDepth = 120, LandNear = -20;

    public static (Vertex[] Vertices, int[] Indices) Land()
    {
        var vertices = new List<Vertex>();
        for (var row = 0; row <= LandCells; row++)
        {
            for (var column = 0; column <= LandCells; column++)
            {
                var (x, z) = (((float)column / LandCells - 0.5f) * LandWidth, LandNear + (float)row / LandCells * LandDepth);
                // The derivatives of the height used below, 0.4 sin(0.3x) cos(0.2z): 0.4 times 0.3
                // gives 0.12, and 0.4 times 0.2 gives 0.08. If the height changes, these must
                // follow, or the normals no longer fit the land.
                var (slopeX, slopeZ) = (0.12f * MathF.Cos(x * 0.3f) * MathF.Cos(z * 0.2f),
                    -0.08f * MathF.Sin(x * 0.3f) * MathF.Sin(z * 0.2f));
                // Whole-number division gives patches of 6 by 6 points one shade: the first has
                // hash 0 and shade 0.8, the next along x 0.093 and 0.8186.
                var shade = 0.8f + 0.2f * Hash(column / 6, row / 6);
                vertices.Add(new(
                    new(x, 0.4f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.2f), z),
                    Vector3.Normalize(new(-slopeX, 1, -slopeZ)),
                    Rgba(0.45f * shade, 0.6f * shade, 0.3f * shade)));
            }
        }

        return ([.. vertices], Grid(0, LandCells, LandCells + 1, flip: true));
    }

    /// <summary>A cube a metre across, each of its faces cut into squares.</summary>
    public static (Vertex[] Vertices, int[] Indices) Box()
    {
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in normals)
        {
            // With UnitY for the top and bottom as well, the cross product would be zero. Across
            // times up gives the normal again, so unflipped triangles face outwards.
            var across = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var up = Vector3.Cross(normal, across);
            // Must come before this face's points are added, while Count is still the number of
            // its first point: 0, 16, 32 and so on.
            indices.AddRange(Grid(vertices.Count, BoxCuts, BoxCuts + 1, flip: false));
            for (var row = 0; row <= BoxCuts; row++)
            {
                for (var column = 0; column <= BoxCuts; column++)
                {
                    var (u, v) = ((float)column / BoxCuts - 0.5f, (float)row / BoxCuts - 0.5f);
                    vertices.Add(new(normal * 0.5f + across * u + up * v, normal, Rgba(0.9f, 0.9f, 0.9f)));
                }
            }
        }

        return ([.. vertices], [.. indices]);
    }

    /// <summary>Where each box lies, and its colour.</summary>
    public static Instance[] Heap(int count)
    {
        // The order of the calls to Next is part of the result: with one added or two swapped, the
        // heap is another.
        var chance = new Random(7);
        float Next(float least, float most) => least + (float)chance.NextDouble() * (most - least);
        return
        [
            .. Enumerable.Range(0, count).Select(_ =>
            {
                var size = new Vector3(Next(0.2f, 1.6f), Next(0.2f, 1.2f), Next(0.2f, 1.6f));
                var turn = Quaternion.CreateFromYawPitchRoll(Next(0, 6.3f), Next(-0.5f, 0.5f), Next(-0.5f, 0.5f));
                // The square root spreads the boxes evenly over a disc of radius 5, where without
                // it they would crowd the centre. The height's factor falls from 1.2 there to 0.2
                // at the rim.
                var (angle, reach) = (Next(0, 6.3f), MathF.Sqrt(Next(0, 1)) * 5);
                var height = Next(0.3f, 3.5f) * (1.2f - reach / 5);
                var place = new Vector3(MathF.Cos(angle) * reach, height, MathF.Sin(angle) * reach);
                return Instance.Of(
                    Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(place),
                    new(Next(0.3f, 1), Next(0.2f, 0.8f), Next(0.1f, 0.6f), 1));
            }),
        ];
    }

    /// <summary>Two triangles for each cell of a square of points, counter-clockwise as seen from where they face.</summary>
    private static int[] Grid(int first, int cells, int stride, bool flip)
    {
        var indices = new List<int>();
        for (var row = 0; row < cells; row++)
        {
            for (var column = 0; column < cells; column++)
            {
                var corner = first + row * stride + column;
                int[] quad = flip
                    ? [corner, corner + stride, corner + 1, corner + 1, corner + stride, corner + stride + 1]
                    : [corner, corner + 1, corner + stride, corner + 1, corner + stride + 1, corner + stride];
                indices.AddRange(quad);
            }
        }

        return [.. indices];
    }

    private static float Hash(int x, int y) => (uint)((x * 73856093) ^ (y * 19349663)) % 1000 / 1000f;

    /// <summary>
    /// Red takes the lowest byte, so little-endian memory holds red, green, blue, alpha. Each
    /// channel must lie from 0 to 1, or it spills into the next.
    /// </summary>
    private static uint Rgba(float red, float green, float blue) =>
        (uint)(red * 255) | (uint)(green * 255) << 8 | (uint)(blue * 255) << 16 | 255u << 24;

    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color);

    /// <summary>The rows of a placement that takes the mesh to the world, and a colour that multiplies its own.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Instance(Vector4 RowX, Vector4 RowY, Vector4 RowZ, Vector4 Tint)
    {
        /// <summary>
        /// System.Numerics keeps the translation in M41 to M43, so each row here is a column of the
        /// matrix, and RowX dotted with (x, y, z, 1) gives the world's x.
        /// </summary>
        public static Instance Of(Matrix4x4 placement, Vector4 tint) => new(
            new(placement.M11, placement.M21, placement.M31, placement.M41),
            new(placement.M12, placement.M22, placement.M32, placement.M42),
            new(placement.M13, placement.M23, placement.M33, placement.M43),
            tint);
    }
}
