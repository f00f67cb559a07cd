/*
 * Builds a vehicle out of text drawings, as separate cube nodes around a solid ingot. Cubes()
 * places a node for each letter that has a coat, and Cube() gives it a mesh shared by finish and a
 * tint of its own. Assemble() hangs them on the vehicle with the ingot and its collider, then
 * measures them to set how far the arms meet resistance. The meshes sit in one lazy table, which
 * Prepare() can fill early and Cube() reads.
 */
using Crumple.Content.Art;
using Crumple.Engine.Physics;
using Crumple.Engine.Rendering;

namespace Crumple.Content.Vehicles;

/// <summary>A vehicle of cubes, which the plates knock off one by one. Only the ingot at its heart is left.</summary>
/// <param name="slices">
/// Side views, from the middle outwards; each stands on both sides. A letter is a cube in that letter's coat.
/// </param>
internal sealed class VoxelDesign(
    string name, float cubeSize, string[] slices, Dictionary<char, Coat> coats, params Color[] palette)
    : VehicleDesign(name, palette)
{
    private const float CubeMass = 10;

    private static readonly Bounds Block = new(new(-0.45f, 0.3f, -0.28f), new(0.45f, 0.8f, 0.28f));

    private static readonly Mesh BlockMesh = MeshBuilder.Make("Ingot", mesh =>
    {
        using var middle = mesh.At(Block.Center);
        // The frame's centre is at z 0, so Block.Max.Z also works as a local height: the star lies
        // at 0.285, just clear of the gold. A Block moved along z would break this.
        mesh.Use(Coat.Gold).Box(default, Block.Size, 0.07f)
            .MirrorZ(() => mesh.Decal(Coat.Headlight, Outline.Star(5, 0.08f, 0.18f), Block.Max.Z + 0.005f));
    });

    /// <summary>
    /// Keyed by finish, not coat: the meshes are white and the colour comes from each renderer's
    /// tint, so coats of one finish share a mesh.
    /// </summary>
    private readonly Lazy<Dictionary<Finish, Mesh>> cubes = new(() =>
        coats.Values.Select(coat => coat.Finish).Distinct().ToDictionary(finish => finish, finish => CubeMesh(finish, cubeSize)));

    protected override IEnumerable<MissionEnumType?> PartMissions => [];

    public override void Prepare() => _ = cubes.Value;

    protected override void Assemble(VehicleShapes vehicle)
    {
        // Cubes() is lazy, so a second pass would make new nodes. The list keeps the measured
        // cubes and the added ones the same.
        var placed = Cubes().ToList();
        var bounds = Bounds.Enclosing(placed.Select(cube => Bounds.Around(cube.LocalPosition, new(cubeSize))));
        var scatter = new VoxelPartDetach
        {
            timeToDestroy = 5,
            randomDetachClips = [SfxClipType.crack_plastic_low, SfxClipType.crack_xboxpad_low, SfxClipType.crack_corn_low],
            strengthMultiplier = new Vector2(2.5f, 7) * CubeMass,
            direction = Vector3.Normalize(new(0, 0.8f, -1)),
            directionStartRange = new(0, -65, 0),
            directionEndRange = new(0, 65, 0),
            torqueMultiplier = new(0.05f, 0.15f),
        };
        vehicle.Node.With(
            new Node("Cubes") { scatter, placed }.OnLayer(LayerHelper.VehiclePartLayerParams.layer),
            BlockMesh.ToNode(),
            new Node("Proxy")
            {
                new BlendShapeCollider { scaleEnd = Vector3.One }.As(out var proxy),
                new BoxCollider { Center = Block.Center, Size = Block.Size },
            }.OnLayer(LayerHelper.VehicleLayerParams.layer));

        // Each length is the cubes' reach past the bale, so they must pass it or the bar has no
        // positive length. With 17 columns of 0.26 the side bars are 8.5 * 0.26 = 2.21 less
        // Bale.HalfLength.
        vehicle.blendShapes =
        [
            Resistance(PressSideEnum.LEFT, new(-Bale.HalfLength, 0.5f, 0), yaw: -90,
                new(0.1f, 0.1f, -bounds.Min.X - Bale.HalfLength)),
            Resistance(PressSideEnum.RIGHT, new(Bale.HalfLength, 0.5f, 0), yaw: 90,
                new(0.1f, 0.1f, bounds.Max.X - Bale.HalfLength)),
            Resistance(PressSideEnum.TOP, new(0, Bale.Height, 0), yaw: 0, new(0.1f, bounds.Max.Y - Bale.Height, 0.1f)),
        ];

        // Cubes do not bend, so each arm works against a hidden bar that reaches from its last stop to the outermost cube.
        BlendShapeList Resistance(PressSideEnum side, Vector3 stop, float yaw, Vector3 size)
        {
            // The bar's size sits on a child because the gauge's own scale is the blend value;
            // scaling the gauge draws the bar towards the stop.
            var bar = new Node("Bar") { new MeshRenderer(Gauges.Bar) { Enabled = false } }.Scaled(size.X, size.Y, size.Z);
            var gauge = vehicle.Node.Add(new Node($"Gauge {side}") { bar }.At(stop).Turned(0, yaw, 0));
            var shape = new BlendShapeParameters { useScaleAsBlend = true, transScale = gauge };
            return new() { pressSide = side, mainBlendShapes = [shape], blendColliders = [proxy] };
        }
    }

    private static Mesh CubeMesh(Finish finish, float size) =>
        MeshBuilder.Make("Cube", mesh => mesh.Use(Color.White, finish).Box(default, new(size), size * 0.07f));

    /// <summary>
    /// Columns are centred on the row's own length, so rows need equal widths to line up. Heights
    /// count from the last row, whose cubes stand on y 0, so slices with fewer rows still share the
    /// ground. In 8 rows of 17, the top left cell lands at (-8, 7.5) times cubeSize. Characters
    /// without a coat leave gaps.
    /// </summary>
    private IEnumerable<Node> Cubes() =>
        from slice in slices.Index()
        let rows = slice.Item.Split('\n', StringSplitOptions.TrimEntries)
        from row in rows.Index()
        from cell in row.Item.Index()
        where coats.ContainsKey(cell.Item)
        from side in slice.Index == 0 ? [0] : new[] { -1, 1 }
        let place = new Vector3(cell.Index - (row.Item.Length - 1) / 2f, rows.Length - row.Index - 0.5f, side * slice.Index)
        select Cube(coats[cell.Item], shade: (cell.Index + row.Index + slice.Index) % 2 == 0 ? 1 : 0.94f).At(place * cubeSize);

    /// <summary>
    /// Kinematic and without a live collider, a cube stays put until something frees it. The
    /// collider is 4% smaller than the cube, which keeps neighbours from touching.
    /// </summary>
    private Node Cube(Coat coat, float shade) => new("Cube")
    {
        new MeshRenderer(cubes.Value[coat.Finish], Paint) { Tint = coat.Color.Shaded(shade) },
        new Body { IsKinematic = true, Mass = CubeMass },
        new BoxCollider { Size = new(cubeSize * 0.96f), Enabled = false },
    };
}
