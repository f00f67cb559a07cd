using static Crumple.Content.Vehicles.Waves;

namespace Crumple.Content.Vehicles;

/// <summary>
/// The one displacement that all meshes of a vehicle share: three poses for each of the left, right and top plates. Blending
/// is linear, so the limits that hold in every combination of poses (inside the plates, above the floor) hold between them.
/// </summary>
internal sealed class Crumpler
{
    public const int Poses = 3, Left = 0, Right = 1, Top = 2;

    // A body higher than this off the ground is brought down by the top plate, which meets it first.
    private const float HighestLowSill = 0.58f;

    private readonly Hull body;
    private readonly FoldGrid grid;
    private readonly int seed;
    private readonly Squeeze[] halves;
    private readonly Vector3[] contacts;
    private readonly float height, belt, stilts, flank;

    /// <summary>For each top pose, the side pose that has been reached by the time the next top pose is.</summary>
    private readonly float[] sidePoseAhead;

    public Crumpler(Coachwork car, FoldGrid grid, Vector3[] shell, int seed)
    {
        (body, this.grid, this.seed) = (car.Body, grid, seed);
        flank = car.Hulls.MaxBy(hull => hull.Max.X - hull.Min.X)!.Max.Z * 0.8f;
        contacts = [shell.MinBy(p => p.X), shell.MaxBy(p => p.X), shell.MaxBy(p => p.Y - 0.03f * MathF.Abs(p.X))];
        halves = [new(-contacts[Left].X), new(contacts[Right].X)];
        height = shell.Max(p => p.Y);
        belt = MathF.Min(body.Max.Y, height - 0.3f);
        stilts = body.Min.Y > HighestLowSill ? body.Min.Y : 0;
        float[] top = [height, float.Lerp(height, Bale.Height, 0.36f), float.Lerp(height, Bale.Height, 0.7f), Bale.Height];
        Planes = [halves[Left].Planes, halves[Right].Planes, top];
        sidePoseAhead = [.. top.Skip(1).Select(plate => halves.Max(half => half.PoseAt(Bale.SidePlateAt(plate)))), Poses];
    }

    /// <summary>For each side, where its plate is at rest and in each pose: a distance from the middle, or a height.</summary>
    public float[][] Planes { get; }

    public bool IsOnStilts => stilts > 0;

    /// <summary>The place whose movement something rigid shares: its foot, or the roof if it stands higher than that.</summary>
    public Vector3 MountOf(Bounds piece) => piece.Center with { Y = piece.Max.Y > height ? height + 0.01f : piece.Min.Y };

    /// <summary>The nine blend targets of a vertex: each pose of each side, less the pose before it.</summary>
    /// <param name="rest">Where the vertex is.</param>
    /// <param name="lift">How far a wheel arch has raised it. The arches close as the body is crushed.</param>
    /// <param name="mount">For a vertex of something rigid, the place whose movement it shares.</param>
    public Dent[] Targets(Vector3 rest, float lift = 0, Vector3? mount = null)
    {
        var spot = Survey(mount ?? rest, lift);
        var (left, right) = (SidePoses(Left, spot, rest), SidePoses(Right, spot, rest));
        Dent[][] poses = [left, right, TopPoses(spot, rest, left, right)];
        var targets = new Dent[poses.Length * Poses];
        for (var i = 0; i < targets.Length; i++)
        {
            var target = poses[i / Poses][i % Poses + 1] - poses[i / Poses][i % Poses];
            targets[i] = mount is null ? target : new(target.Offset);
        }

        return targets;
    }

    private Spot Survey(Vector3 rest, float lift)
    {
        var place = rest with { Y = rest.Y - lift };
        var line = MathF.Min(body.TopAt(place.X), height - 0.3f);
        var waist = Maths.InverseLerp(body.Min.Y, line, place.Y);

        // The body's rows rise and fall with its profile.
        var cell = grid.Locate(place with { Y = place.Y + waist * (body.Max.Y - body.TopAt(place.X)) });
        var (column, row) = (cell.X, cell.Y);
        var broad = Noise(place * 1.5f, seed);
        return new()
        {
            Rest = rest,
            Place = place,
            Beltline = line,
            Flank = Math.Clamp(place.Z / flank, -1, 1),
            Waist = waist,
            Cabin = Maths.InverseLerp(belt + 0.05f, height, place.Y),
            Grain = Noise(place * 3.4f, seed + 1),
            Shear = Noise(place * new Vector3(0.9f, 3.2f, 2.4f), seed + 2),
            EndDent = Maths.Clamp01(0.1f + Noise(place * new Vector3(0, 3.6f, 3.2f), seed + 3)),
            TopDent = Noise(place * new Vector3(2.2f, 0, 2.4f), seed + 4),
            Pleat = Zigzag((column + 2 * Zigzag((row + seed) / 8)) / 4) * (0.85f + 0.5f * broad),
            Ridge = Zigzag((column + Zigzag((cell.Z + seed) / 8)) / 4) * (0.85f + 0.5f * broad),
            Shelf = Zigzag(row / 4 + 0.45f * Noise(place * new Vector3(1.3f, 0, 1.6f), seed + 5)),
        };
    }

    /// <summary>0 where a plate rests, so that no dent opens a gap there; 1 away from it.</summary>
    private float Freedom(int side, Spot spot) => (side == Top ? spot.Rest.Y : spot.Rest.X * (side * 2 - 1)) > Planes[side][0]
        ? 0
        : Maths.Clamp01(Vector3.Distance(spot.Rest, contacts[side]) / (side == Top ? 0.55f : 0.3f));

    private Dent[] SidePoses(int side, Spot spot, Vector3 vertex)
    {
        var (half, way) = (halves[side], side * 2 - 1);
        var outward = spot.Place.X * way;
        var (share, mine) = (Maths.Clamp01(outward / half.Planes[0]), Ramp(-0.3f, 0.3f, outward));
        var end = Ramp(0.72f, 0.92f, share);
        var dented = Freedom(side, spot) * spot.EndDent;
        var poses = new Dent[Poses + 1];
        var highest = 0f;
        for (var pose = 1; pose <= Poses; pose++)
        {
            var crush = Squeeze.Crush(pose, share);
            var folds = pose == Poses ? 0.7f : MathF.Min(1, 1.35f * MathF.Sqrt(crush));

            var along = (outward > 0 ? half.Distance(pose, share) - outward : 0)
                + crush * mine * float.Lerp(0.13f * spot.Shear, -0.15f * dented, end);
            along = MathF.Min(along, half.Planes[pose] - vertex.X * way);

            var rise = Freedom(Top, spot) * Buckle(spot, pose, share, folds) - Settle(spot, pose);
            rise = Math.Clamp(rise, -vertex.Y, MathF.Max(0, height - vertex.Y));
            rise = MathF.Max(rise, highest - Bale.Height);
            highest = MathF.Max(highest, rise);

            var bulge = spot.Flank * (folds * (0.145f * spot.Pleat + 0.03f * spot.Grain) + crush * 0.1f * share * share);
            var topAndEnd = float.Lerp(0.8f * spot.Ridge, 0.3f - 1.3f * spot.EndDent, Ramp(0.9f, 0.95f, share));
            var crease = float.Lerp(topAndEnd, 1.2f * spot.Pleat - 0.15f, spot.Upright);
            poses[pose] = new(new(along * way, rise * mine, bulge * mine), mine * MathF.Sqrt(crush), mine * folds * crease);
        }

        return poses;
    }

    /// <summary>Bonnet and boot rise into a ridged tent, while the roof only ever sags.</summary>
    private float Buckle(Spot spot, int pose, float share, float folds)
    {
        var crush = Squeeze.Crush(pose, share);
        var tent = Maths.Clamp01(1 - MathF.Abs(share - 0.66f) / 0.26f) * (pose == Poses ? 0.15f : 0.4f);
        var squaring = crush * (belt + 0.12f - spot.Beltline) * share;
        var lower = crush * (tent + squaring + 0.07f * spot.TopDent) + folds * 0.09f * spot.Ridge;
        return spot.Waist * float.Lerp(lower, -folds * 0.09f * (spot.Ridge + 1.1f), spot.Cabin);
    }

    /// <summary>The sill is on the floor before the wheels go, and the arches close after them.</summary>
    private float Settle(Spot spot, int pose) =>
        (pose == 1 ? 1.15f : 1.3f) * (body.Min.Y - stilts) * (1 - spot.Waist)
        + (spot.Rest.Y - spot.Place.Y) * (pose == 1 ? 0 : pose == 2 ? 0.7f : 1);

    private Dent[] TopPoses(Spot spot, Vector3 vertex, Dent[] left, Dent[] right)
    {
        var (lowest, highest, roomLeft, roomRight) = (float.MaxValue, 0f, float.MaxValue, float.MaxValue);
        for (var i = 0; i <= Poses; i++)
        {
            for (var j = 0; j <= Poses; j++)
            {
                var moved = vertex + left[i].Offset + right[j].Offset;
                (lowest, highest) = (MathF.Min(lowest, moved.Y), MathF.Max(highest, moved.Y));
                roomLeft = Math.Clamp(Planes[Left][i] + moved.X, 0, roomLeft);
                roomRight = Math.Clamp(Planes[Right][j] - moved.X, 0, roomRight);
            }
        }

        var squeezed = spot.Rest + left[Poses].Offset + right[Poses].Offset;
        var nearerEnd = spot.Place.X < 0 ? Left : Right;
        var atEnd = Ramp(0.75f, 0.92f, spot.Place.X / contacts[nearerEnd].X) * Freedom(nearerEnd, spot);
        var hollow = Maths.Clamp01(0.3f + 0.9f * spot.TopDent);
        var poses = new Dent[Poses + 1];
        for (var pose = 1; pose <= Poses; pose++)
        {
            var (plate, progress) = (Planes[Top][pose], (float)pose * pose / (Poses * Poses));
            var crush = float.Lerp(progress, MathF.Min(1, pose * 0.53f), Ramp(0, 0.3f, spot.Cabin));

            var level = Flattened(squeezed.Y, plate, progress);
            var cave = pose < Poses
                ? 0.13f * hollow + 0.2f * spot.Cabin * Maths.Clamp01(1 - MathF.Abs(spot.Place.Z) / 0.7f)
                : 0.05f * hollow + 0.04f * (1 - spot.Ridge);
            level -= Freedom(Top, spot) * Ramp(0.5f, 1, level / plate) * cave;
            var drop = Math.Clamp(level - squeezed.Y, -lowest, MathF.Max(-lowest, plate - highest));

            // The ends of a long roof stay up until the side plates have pushed them under the top one.
            var xByThen = vertex.X + AlongAt(left, sidePoseAhead[pose]) + AlongAt(right, sidePoseAhead[pose]);
            var overhang = Ramp(0.9f, 1.25f, MathF.Abs(xByThen));
            drop *= 1 - (IsOnStilts ? 0 : 0.8f * overhang * Freedom(Top, spot));

            var splay = 0.2f * Ramp(0, 0.8f, spot.Cabin) + 0.08f * Ramp(0.3f, 0, spot.Waist);
            var bulge = crush * spot.Flank * (0.11f * spot.Shelf + splay);
            bulge -= spot.Flank * 0.75f * progress * MathF.Max(0, MathF.Abs(squeezed.Z + bulge) - body.Max.Z - 0.04f);
            var spread = (spot.Place.X - contacts[Top].X) * 0.3f * Ramp(0.2f, 0.9f, spot.Cabin) * progress
                - MathF.Sign(spot.Place.X) * atEnd * crush * 0.055f * (1 - spot.Shelf);
            var crease = float.Lerp(
                0.3f - 1.1f * hollow, 0.8f * spot.Shelf, MathF.Max(spot.Upright, atEnd * Ramp(1, 0.85f, spot.Waist)));
            poses[pose] = new(new(Math.Clamp(spread, -0.6f * roomLeft, 0.6f * roomRight), drop, bulge), crush, crush * crease);
        }

        return poses;
    }

    private static float AlongAt(Dent[] poses, float pose)
    {
        var before = Math.Min((int)pose, Poses - 1);
        return float.Lerp(poses[before].Offset.X, poses[before + 1].Offset.X, pose - before);
    }

    /// <summary>The cabin gives way first; the body below the beltline follows late.</summary>
    private float Flattened(float y, float plate, float progress)
    {
        var waist = MathF.Min(float.Lerp(belt - stilts, Bale.Height * 0.86f, progress), plate - 0.12f);
        return y < belt ? waist * (y - stilts) / (belt - stilts) : float.Lerp(waist, plate, (y - belt) / (height - belt));
    }

    /// <summary>
    /// What is known of a place on the uncrushed vehicle: where on the body it lies, and its part in each pattern.
    /// </summary>
    private sealed class Spot
    {
        /// <summary>Where it is, and where it would be without the wheel arches.</summary>
        public Vector3 Rest, Place;

        public float Beltline;

        /// <summary>-1 on the near side, 1 on the far one.</summary>
        public float Flank;

        /// <summary>From 0 to 1: sill to beltline, and beltline to roof.</summary>
        public float Waist, Cabin;

        public float Grain, Shear, EndDent, TopDent;

        /// <summary>The folds: upright on the flanks, across the top, and level.</summary>
        public float Pleat, Ridge, Shelf;

        public float Upright => Flank * Flank * Flank * Flank;
    }
}
