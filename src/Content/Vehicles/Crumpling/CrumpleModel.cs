using Crumple.Content.Art;
using Crumple.Engine.Rendering;

namespace Crumple.Content.Vehicles;

/// <summary>The finished meshes of a coachwork, each with the nine blend shapes of its <see cref="Crumpler"/>.</summary>
internal sealed class CrumpleModel
{
    private const float LongestEdge = 0.6f;

    // An arch leaves at least this much of the body above it.
    private const float Wing = 0.15f;

    public CrumpleModel(Coachwork car, int seed)
    {
        Car = car;
        var grid = new FoldGrid(
            HullMesher.Build(car.Body, car.Shell.Skin, FoldGrid.Even, car.Axles.SelectMany(axle => axle.ArchLines)));
        foreach (var hull in car.Hulls.Skip(1))
        {
            HullMesher.Build(hull, car.Shell.Skin, grid, archLines: []);
        }

        var (shell, lifts) = Join(car.Shell);
        Crumpler = new(car, grid, shell.GetPositions(), seed);
        Shell = Bake(shell, lifts, mount: null, origin: Vector3.Zero);
        Pieces = [.. car.Pieces.Select(Bake)];
        Wheels = car.Axles.Select(axle => axle.Wheel).Distinct().ToDictionary(wheel => wheel, wheel => wheel.Build());
        Gauges =
        [
            .. from side in Enumerable.Range(0, Crumpler.Planes.Length)
               from pose in Enumerable.Range(0, Crumpler.Poses)
               select Vehicles.Gauges.Between(PlateAt(side, pose), PlateAt(side, pose + 1)),
        ];
    }

    public Coachwork Car { get; }

    public Crumpler Crumpler { get; }

    public Mesh Shell { get; }

    /// <summary>Each mesh is centred on its origin, so that it spins and shrinks about its own middle.</summary>
    public (Piece Piece, Mesh Mesh, Vector3 Origin)[] Pieces { get; }

    public Dictionary<Wheel, Mesh> Wheels { get; }

    /// <summary>One for each blend shape, in their order.</summary>
    public Mesh[] Gauges { get; }

    /// <summary>A point on a plate's face, at rest or in a pose.</summary>
    public Vector3 PlateAt(int side, int pose) => side == Crumpler.Top
        ? new(0, Crumpler.Planes[side][pose], 0)
        : new((side * 2 - 1) * Crumpler.Planes[side][pose], Bale.Height * 0.6f, 0);

    private (Piece, Mesh, Vector3) Bake(Piece piece)
    {
        var (mesh, lifts) = Join(piece);

        // The sky in a pane goes by the height in its mesh, so glass keeps the vehicle's frame.
        var origin = piece.Debris is null ? mesh.Bounds.Center : Vector3.Zero;
        return (piece, Bake(mesh, lifts, piece.IsRigid ? Crumpler.MountOf(mesh.Bounds) : null, origin), origin);
    }

    private Mesh Bake(Mesh mesh, float[] lifts, Vector3? mount, Vector3 origin)
    {
        var known = new Dictionary<(Vector3, float), Dent[]>();
        var dents = new Dent[mesh.Vertices.Length][];
        for (var i = 0; i < dents.Length; i++)
        {
            var key = (Place: mesh.Vertices[i].Position, Lift: i < lifts.Length ? lifts[i] : 0);
            dents[i] = known.GetValueOrDefault(key) ?? (known[key] = Crumpler.Targets(key.Place, key.Lift, mount));
            mesh.Vertices[i].Position -= origin;
        }

        mesh.MarkChanged();
        for (var target = 0; target < dents[0].Length; target++)
        {
            var column = Array.ConvertAll(dents, all => all[target]);
            mesh.AddBlendShape(new(
                $"Side {target / Crumpler.Poses} pose {target % Crumpler.Poses}",
                Array.ConvertAll(column, dent => dent.Offset),
                Array.ConvertAll(column, dent => dent.Damage),
                Array.ConvertAll(column, dent => dent.Crease)));
        }

        return mesh;
    }

    /// <summary>
    /// Joins skin and trim. Arches are made by lifting the skin onto them, not by cutting it, so that they can close again and
    /// the bale does not stand on spiky legs.
    /// </summary>
    private (Mesh Mesh, float[] Lifts) Join(Piece piece)
    {
        var (skin, trim) = (piece.Skin.Take().Welded(), piece.Trim.Take());
        var lifts = new float[skin.Vertices.Length];
        for (var i = 0; i < lifts.Length; i++)
        {
            ref var position = ref skin.Vertices[i].Position;
            var x = position.X;
            var arch = MathF.Min(Car.Axles.Select(axle => axle.ArchAt(x)).DefaultIfEmpty().Max(), Car.Body.TopAt(x) - Wing);
            lifts[i] = MathF.Max(0, arch - position.Y);
            position.Y += lifts[i];
        }

        var joined = MeshBuilder.Make(piece.Name, mesh => mesh.Add(skin).Add(piece.IsRigid ? trim : trim.Refined(LongestEdge)));
        return (joined, lifts);
    }
}
