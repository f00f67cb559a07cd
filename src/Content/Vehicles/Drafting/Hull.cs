using Crumple.Content.Art;

namespace Crumple.Content.Vehicles;

/// <summary>
/// A body, cabin or box of sheet metal: a rounded box that is then shaped. Patches, openings and fittings are placed on the
/// plain box, and follow the shaping.
/// </summary>
internal sealed class Hull((float From, float To) x, (float From, float To) y, float halfWidth)
{
    private const float ProfileSmoothing = 0.12f;

    private readonly Curve? profile;

    public Vector3 Min { get; } = new(x.From, y.From, -halfWidth);

    public Vector3 Max { get; } = new(x.To, y.To, halfWidth);

    public Coat Coat { get; init; } = Coat.Paint;

    public float Radius { get; init; } = 0.18f;

    /// <summary>Where the top begins and ends, which rakes the two ends.</summary>
    public (float From, float To) Roof { get; init; } = x;

    /// <summary>The top's height along the length, where it is not level.</summary>
    public (float X, float Y)[] Profile { init => profile = Curve.Lines(value); }

    /// <summary>The share of its width that it has lost at the top.</summary>
    public float Lean { get; init; } = 0.04f;

    /// <summary>The share of its width that it has lost at the back and at the front.</summary>
    public (float Back, float Front) Taper { get; init; } = (0.07f, 0.07f);

    /// <summary>How far the middle of the top stands above its edges.</summary>
    public float Camber { get; init; } = 0.05f;

    public List<(HullArea Area, Coat Coat)> Patches { get; } = [];

    public List<Opening> Openings { get; } = [];

    /// <summary>The axis that a face looks along, and the two that places on it are measured by.</summary>
    public static (int Normal, int Across, int Up) AxesOf(Face face) =>
        (face & Face.Ends) != 0 ? (0, 2, 1) : (face & Face.Sides) != 0 ? (2, 0, 1) : (1, 0, 2);

    public static Vector3 Outward(Face face)
    {
        var outward = Vector3.Zero;
        outward[AxesOf(face).Normal] = face is Face.Back or Face.Under or Face.Near ? -1 : 1;
        return outward;
    }

    /// <summary>Coats a rectangle. Later patches cover earlier ones.</summary>
    public Hull Patch(Face faces, (float From, float To) across, (float From, float To) up, Coat coat)
    {
        Patches.Add((new(faces, across, up), coat));
        return this;
    }

    /// <summary>Coats a level band all the way round.</summary>
    public Hull Band(float from, float to, Coat coat) =>
        Patch(Face.Sides, (Min.X, Max.X), (from, to), coat).Patch(Face.Ends, (Min.Z, Max.Z), (from, to), coat);

    /// <summary>Coats everything above a height, the top included.</summary>
    public Hull Cap(float from, Coat coat) => Band(from, Max.Y, coat).Patch(Face.Top, (Min.X, Max.X), (Min.Z, Max.Z), coat);

    /// <summary>Sinks an open hollow into the top, leaving a wall along each side.</summary>
    public Hull Well(float from, float to, float depth, Coat lining)
    {
        Openings.Add(new(new(Face.Top, (from, to), (Min.Z + Radius, Max.Z - Radius)), depth, lining));
        return this;
    }

    public float TopAt(float along) => profile is null
        ? Max.Y
        : (profile.Evaluate(along - ProfileSmoothing) + profile.Evaluate(along) + profile.Evaluate(along + ProfileSmoothing)) / 3;

    public (Vector3 Position, Vector3 Normal) Surface(Face face, Vector2 place)
    {
        const float Step = 0.04f;
        var axes = AxesOf(face);
        var onBox = Vector3.Dot(Outward(face), Vector3.One) < 0 ? Min : Max;
        (onBox[axes.Across], onBox[axes.Up]) = (place.X, place.Y);

        var core = Vector3.Min(Vector3.Max(onBox, Min + new Vector3(Radius)), Max - new Vector3(Radius));
        var normal = Vector3.Normalize(onBox - core);
        var point = core + normal * Radius;
        var first = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)) * Step;
        var second = Vector3.Cross(normal, first);
        return (Shape(point), Vector3.Normalize(
            Vector3.Cross(Shape(point + first) - Shape(point - first), Shape(point + second) - Shape(point - second))));
    }

    /// <summary>Builds a fitting on each of the faces, in a frame whose -z points out of the surface.</summary>
    public void Fit(MeshBuilder mesh, Face faces, float across, float up, Action<MeshBuilder> build)
    {
        foreach (var face in HullMesher.Faces.Where(face => faces.HasFlag(face)))
        {
            var (position, normal) = Surface(face, new(across, up));
            using (mesh.In(Matrix4x4.CreateWorld(position, normal, face == Face.Top ? Vector3.UnitZ : Vector3.UnitY)))
            {
                build(mesh);
            }
        }
    }

    private Vector3 Shape(Vector3 point)
    {
        var share = (point - Min) / (Max - Min);
        var (along, across) = (share.X * 2 - 1, share.Z * 2 - 1);
        var narrowing = (along < 0 ? Taper.Back : Taper.Front) * along * along * MathF.Abs(along);
        return new(
            float.Lerp(point.X, float.Lerp(Roof.From, Roof.To, share.X), share.Y),
            float.Lerp(Min.Y, TopAt(point.X), share.Y) + Camber * share.Y * share.Y * (1 - across * across),
            point.Z * (1 - narrowing) * (1 - Lean * share.Y * share.Y));
    }
}
