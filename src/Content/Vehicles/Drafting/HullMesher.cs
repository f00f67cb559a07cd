/*
 * Meshes a hull by choosing grid lines for the three axes, then walking the cells of each face.
 * Because lines follow the edges of patches and openings, the middle of a cell can decide the coat
 * and opening for all of it. Plain cells go to the skin; cells over an opening become a hollow
 * there, and any lid is drawn into its own piece's skin. Positions come from Hull.Surface, so the
 * grid is laid out on the plain box and bent afterwards. Build returns the lines for its caller to
 * use.
 */
using Crumple.Content.Art;

namespace Crumple.Content.Vehicles;

/// <summary>
/// Turns a hull into a grid of cells, with a line on every edge of a patch, opening or arch and on every line that the
/// metal will fold along.
/// </summary>
internal sealed class HullMesher
{
    public static readonly Face[] Faces = [Face.Back, Face.Front, Face.Under, Face.Top, Face.Near, Face.Far];

    private const float Seam = 0.016f, PanelThickness = 0.06f, PaneInset = 0.018f;
    /// <summary>
    /// Two lines no further apart than SameLine count as one, so a cell's edge may miss an area's
    /// edge by that much. AddRim allows for it.
    /// </summary>
    private const float SameLine = 0.004f, NarrowestCell = 0.12f;

    private readonly Hull hull;
    private readonly MeshBuilder skin;
    private readonly float[][] lines;
    /// <summary>
    /// Neighbouring cells ask for the same corners, and Hull.Surface shapes five points per call.
    /// Keys hold the place before sinking, so all depths share an entry.
    /// </summary>
    private readonly Dictionary<(Face, Vector2), (Vector3 Position, Vector3 Normal)> surface = [];

    private HullMesher(Hull hull, MeshBuilder skin, FoldGrid grid, IEnumerable<float> archLines)
    {
        (this.hull, this.skin) = (hull, skin);
        // LinesAcross reads the hull field, so that must be set first. Arches add lines along the
        // length only.
        lines = [LinesAcross(0, grid, archLines), LinesAcross(1, grid, []), LinesAcross(2, grid, [])];
    }

    /// <returns>The lines that the hull was given, for each axis.</returns>
    public static float[][] Build(Hull hull, MeshBuilder skin, FoldGrid grid, IEnumerable<float> archLines)
    {
        var mesher = new HullMesher(hull, skin, grid, archLines);
        foreach (var face in Faces)
        {
            mesher.AddFace(face);
            hull.Openings.FindAll(opening => opening.CornerRadius > 0 && opening.Area.Faces.HasFlag(face))
                .ForEach(opening => mesher.RoundCorners(face, opening));
        }

        return mesher.lines;
    }

    /// <summary>
    /// Flipping shifts the corners by one index, so the diagonal joins corners 1 and 3 instead of 0
    /// and 2 while the winding stays the same.
    /// </summary>
    private static void AddQuad(MeshBuilder mesh, Coat coat, bool flip, ReadOnlySpan<(Vector3 Position, Vector3 Normal)> corners)
    {
        mesh.Use(coat);
        Span<int> at = stackalloc int[4];
        for (var i = 0; i < 4; i++)
        {
            at[(i + (flip ? 1 : 0)) % 4] = mesh.AddVertex(corners[i].Position, corners[i].Normal);
        }

        mesh.AddTriangle(at[0], at[1], at[2]);
        mesh.AddTriangle(at[0], at[2], at[3]);
    }

    /// <summary>
    /// Offers lines in order of importance, since a line is dropped when it comes too close to one
    /// already found. The hull's limits come first, then area edges, rounding, arches and lastly
    /// the fold grid.
    /// </summary>
    private float[] LinesAcross(int axis, FoldGrid grid, IEnumerable<float> extra)
    {
        var (min, max, radius) = (hull.Min[axis], hull.Max[axis], hull.Radius);
        List<float> found = [min, max];
        foreach (var area in hull.Openings.Select(opening => opening.Area).Concat(hull.Patches.Select(patch => patch.Area)))
        {
            var axes = Hull.AxesOf(area.Faces);
            Offer(axes.Across == axis ? [area.Min.X, area.Max.X] : axes.Up == axis ? [area.Min.Y, area.Max.Y] : [], SameLine);
        }

        // Two lines within each rounded edge let it bend: a radius of 0.18 puts them 0.18 and
        // 0.099 from the limit.
        Offer([min + radius, max - radius, min + radius * 0.55f, max - radius * 0.55f], radius * 0.2f);
        Offer(extra, 0.04f);
        Offer(grid.LinesAcross(axis), grid == FoldGrid.Even ? NarrowestCell : NarrowestCell / 3);
        return [.. found.Order()];

        void Offer(IEnumerable<float> wanted, float clearance)
        {
            foreach (var line in wanted)
            {
                // Lines on or beyond the limits are dropped, so an area may overhang the hull
                // without adding cells outside it.
                if (line > min && line < max && found.TrueForAll(other => MathF.Abs(other - line) > clearance))
                {
                    found.Add(line);
                }
            }
        }
    }

    private void AddFace(Face face)
    {
        var axes = Hull.AxesOf(face);
        var (columns, rows) = (lines[axes.Across], lines[axes.Up]);
        if (face == Face.Under)
        {
            // The underside needs only its flat middle and two rounded edges across the width,
            // whatever other lines that axis has.
            rows = [rows[0], hull.Min.Z + hull.Radius, hull.Max.Z - hull.Radius, rows[^1]];
        }

        for (var i = 1; i < columns.Length; i++)
        {
            for (var j = 1; j < rows.Length; j++)
            {
                // Diagonals alternate like a chessboard, so that folds run both ways.
                AddCell(face, new(columns[i - 1], rows[j - 1]), new(columns[i], rows[j]), flip: (i + j) % 2 == 0);
            }
        }
    }

    private void AddCell(Face face, Vector2 min, Vector2 max, bool flip)
    {
        // Corners run in order around the cell. AddRim depends on this to find the next corner and
        // the one before.
        Vector2[] corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        var middle = (min + max) / 2;
        var coat = CoatAt(face, middle);
        if (hull.Openings.Find(opening => opening.Area.Covers(face, middle)) is not { } opening)
        {
            AddLayer(skin, coat, corners, 0);
            return;
        }

        AddLayer(skin, opening.Lining, corners, opening.Depth);
        AddRim(skin, coat.Shaded(0.5f), corners, opening.Depth);
        // A lid with debris is a pane and gets a single sheet of glass; one without is a panel
        // with a front, a back and edges.
        if (opening.Lid is { Debris: not null } pane)
        {
            AddLayer(pane.Skin, Coat.Glass, corners, PaneInset);
        }
        else if (opening.Lid is { } panel)
        {
            // Only corners near the opening's border move. In an opening from 0 to 1, a corner at
            // 0 goes to 0.016 and one at 0.5 stays, so the panel's cells still join up.
            var (from, to) = (opening.Area.Min + new Vector2(Seam), opening.Area.Max - new Vector2(Seam));
            var trimmed = Array.ConvertAll(corners, corner => Vector2.Clamp(corner, from, to));
            AddLayer(panel.Skin, coat, trimmed, 0);
            AddLayer(panel.Skin, Coat.DarkPaint, trimmed, PanelThickness);
            AddRim(panel.Skin, Coat.DarkPaint, trimmed, PanelThickness);
        }

        void AddLayer(MeshBuilder mesh, Coat layer, Vector2[] places, float depth) =>
            AddQuad(mesh, layer, flip, Array.ConvertAll(places, place => Sunk(face, place, depth)));

        void AddRim(MeshBuilder mesh, Coat wall, Vector2[] places, float depth)
        {
            for (var i = 0; i < 4; i++)
            {
                var next = (i + 1) % 4;
                var edge = (corners[i] + corners[next]) / 2;
                // Steps just past the edge and builds a wall only if that leaves the opening;
                // edges between two of its cells get none. It tests the untrimmed corners, because
                // a trimmed edge lies 0.016 inside and would never seem to leave.
                if (!opening.Area.Covers(face, edge + Vector2.Normalize(edge - middle) * SameLine * 1.5f))
                {
                    var (from, to) = (Sunk(face, places[i], 0).Position, Sunk(face, places[next], 0).Position);
                    // The corner before this one lies across the cell from the edge, so the
                    // difference points into the hollow and serves as the wall's normal.
                    var (down, inward) = (Hull.Outward(face) * -depth, Sunk(face, corners[(i + 3) % 4], 0).Position - from);
                    AddQuad(mesh, wall, flip, [(from, inward), (to, inward), (to + down, inward), (from + down, inward)]);
                }
            }
        }
    }

    /// <summary>Fills each corner of an opening with a small fan of the surrounding metal.</summary>
    private void RoundCorners(Face face, Opening opening)
    {
        const int Steps = 3;
        var (min, max) = (opening.Area.Min, opening.Area.Max);
        foreach (var corner in (Vector2[])[min, new(max.X, min.Y), max, new(min.X, max.Y)])
        {
            var inward = Vector2.CopySign(new(opening.CornerRadius), (min + max) / 2 - corner);
            // Samples just outside the opening, to match the metal around it.
            skin.Use(CoatAt(face, corner - inward * 0.1f));
            var tip = Add(corner);
            for (var step = 0; step <= Steps; step++)
            {
                var (sin, cos) = float.SinCosPi(0.5f * step / Steps);
                // The arc bulges towards the corner, from (0, 1) through about (0.13, 0.5) to (1,
                // 0) in units of the radius, leaving the fan to fill what lies outside it.
                var here = Add(corner + inward * new Vector2(1 - cos, 1 - sin));
                if (step > 0)
                {
                    // Relies on arc vertices being added one after another, so that here - 1 is
                    // the previous point.
                    skin.AddTriangle(tip, here - 1, here);
                }
            }
        }

        int Add(Vector2 place)
        {
            var (position, normal) = Sunk(face, place, 0);
            return skin.AddVertex(position, normal);
        }
    }

    /// <summary>
    /// The underside of a hull that starts below 1 is in shadow whatever its patches say. Searching
    /// by index tells "no patch" apart from a real one, which a default tuple would not.
    /// </summary>
    private Coat CoatAt(Face face, Vector2 place) =>
        face == Face.Under && hull.Min.Y < 1 ? Coat.Shadow
        : hull.Patches.FindLastIndex(patch => patch.Area.Covers(face, place)) is >= 0 and var index ? hull.Patches[index].Coat
        : hull.Coat;

    /// <summary>
    /// Sinks along the face's axis and not the bent normal, so a hollow's floor keeps the shape of
    /// the surface above it.
    /// </summary>
    private (Vector3 Position, Vector3 Normal) Sunk(Face face, Vector2 place, float depth)
    {
        if (!surface.TryGetValue((face, place), out var point))
        {
            surface[(face, place)] = point = hull.Surface(face, place);
        }

        return (point.Position - Hull.Outward(face) * depth, point.Normal);
    }
}
