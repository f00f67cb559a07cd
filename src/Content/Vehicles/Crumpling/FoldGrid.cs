namespace Crumple.Content.Vehicles;

/// <summary>
/// The lines across each axis that a vehicle folds along. Folds are crisp only where their crests fall on lines of the mesh,
/// so the grid is taken from the body, and the other hulls are ruled by it.
/// </summary>
internal sealed class FoldGrid
{
    private const float Extent = 3.2f, NarrowestFold = 0.1f;

    private static readonly Vector3 Pitch = new(0.22f, 0.17f, 0.28f);

    private readonly float[][] lines;

    /// <summary>Keeps those of the given lines that lie far enough apart, and goes on evenly beyond them.</summary>
    public FoldGrid(float[][] meshLines) => lines = [.. meshLines.Select((given, axis) => Spaced(given, Pitch[axis]))];

    public static FoldGrid Even { get; } = new([[0], [0], [0]]);

    public IEnumerable<float> LinesAcross(int axis) => lines[axis];

    /// <summary>A place, counted in lines along each axis.</summary>
    public Vector3 Locate(Vector3 place) => new(Index(lines[0], place.X), Index(lines[1], place.Y), Index(lines[2], place.Z));

    private static float[] Spaced(float[] given, float pitch)
    {
        List<float> kept = [given[0]];
        foreach (var line in given.Where(line => line - kept[^1] >= NarrowestFold))
        {
            kept.Add(line);
        }

        while (kept[0] > -Extent || kept[^1] < Extent)
        {
            kept = [kept[0] - pitch, .. kept, kept[^1] + pitch];
        }

        return [.. kept];
    }

    private static float Index(float[] lines, float value)
    {
        var found = Array.BinarySearch(lines, value);
        var before = Math.Clamp(found < 0 ? ~found - 1 : found, 0, lines.Length - 2);
        return before + Maths.InverseLerp(lines[before], lines[before + 1], value);
    }
}
