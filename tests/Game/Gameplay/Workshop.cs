namespace Crumple.Game.Tests.Gameplay;

/// <summary>A bare press and box-shaped vehicles, with measures that make the arithmetic easy.</summary>
internal static class Workshop
{
    public static Material Paint { get; } = new() { Color = new Color(0, 0, 1) };

    /// <summary>The side arms close from 3 to 1 off the middle, the top arm from a height of 4 to 1.</summary>
    public static Node Press(PressArmController? controller = null) => new("Press")
    {
        controller ?? new PressArmController(),
        Arm(PressSideEnum.LEFT, new(-3, 0, 0), new(-1, 0, 0)),
        Arm(PressSideEnum.RIGHT, new(3, 0, 0), new(1, 0, 0)),
        Arm(PressSideEnum.TOP, new(0, 4, 0), new(0, 1, 0)),
    };

    public static PressArm ArmOf(PressSideEnum side) => PressArmController.Instance.GetPressArm(side)!;

    public static Mesh Box(Vector3 min, Vector3 max) => new(
        [
            .. from x in new[] { min.X, max.X }
               from y in new[] { min.Y, max.Y }
               from z in new[] { min.Z, max.Z }
               select new Vertex(new(x, y, z), Vector3.UnitY, Color.White),
        ],
        [0, 1, 2]);

    /// <summary>A slab whose left face one blend shape pushes between two places.</summary>
    public static MorphRenderer Slab(float from, float to)
    {
        var mesh = Box(new(from, 0, -1), new(2, 2, 1));
        var offsets = Array.ConvertAll(mesh.Vertices, vertex => Vector3.UnitX * (vertex.Position.X == from ? to - from : 0));
        mesh.AddBlendShape(new("Left", offsets));
        return new MorphRenderer(mesh, Paint);
    }

    /// <summary>A vehicle that the left arm meets at x = -2 and crushes to -1 in two shapes, half a metre each.</summary>
    public static VehicleShapes Car(params Entity[] extras)
    {
        var (vehicle, proxy) = (new VehicleShapes(), new BlendShapeCollider());
        var root = new Node("Car")
        {
            vehicle,
            new Body { IsKinematic = true, Mass = 1000 },
            new Node("Nose") { Slab(-2, -1.5f).As(out var nose) },
            new Node("Cabin") { Slab(-1.5f, -1).As(out var cabin) },
            new Node("Proxy") { proxy, new BoxCollider { Center = Vector3.UnitY, Size = new(2) } },
        };
        root.With(extras).OnLayer(LayerHelper.VehicleLayerParams.layer);
        BlendShapeParameters[] shapes = [new() { blendMesh = nose }, new() { blendMesh = cabin }];
        vehicle.blendShapes = [new() { pressSide = PressSideEnum.LEFT, mainBlendShapes = shapes, blendColliders = [proxy] }];
        vehicle.PrepareBlendShapePositions();
        return vehicle;
    }

    /// <summary>Shows a vehicle in a press whose arms the test moves by hand.</summary>
    public static VehicleShapes Mount(this TestEngine engine, VehicleShapes vehicle, params Node[] others)
    {
        engine.Show([Press(), vehicle.Node, .. others]);
        vehicle.Init();
        vehicle.ReadyToCrush(true);
        return vehicle;
    }

    public static void PushLeftArmTo(this TestEngine engine, float x)
    {
        ArmOf(PressSideEnum.LEFT).Node.At(x, 0, 0);
        engine.Step(2);
    }

    private static Node Arm(PressSideEnum side, Vector3 from, Vector3 to) =>
        new Node(side.ToString()) { new PressArm { pressSide = side, startPos = from, endPos = to } }.At(from);
}
