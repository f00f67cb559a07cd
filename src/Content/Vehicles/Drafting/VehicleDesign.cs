using Crumple.Content.Art;
using Crumple.Engine.Rendering;

namespace Crumple.Content.Vehicles;

/// <summary>A vehicle as its designer gives it. Its meshes are made once, when they are first needed.</summary>
internal abstract class VehicleDesign(string name, Color[] palette)
{
    private const int CardWidth = 480, CardHeight = 320;

    public string Name => name;

    /// <summary>The first colour is the default. One that is listed twice comes up twice as often.</summary>
    public Color[] Palette => palette;

    /// <summary>What missions count it as.</summary>
    public MissionEnumType? Kind { get; init; } = MissionEnumType.car_regular;

    /// <summary>Added to the share by which a vehicle slows the press.</summary>
    public float Hardness { get; init; }

    public Material Paint { get; } = StockMaterials.Paint(palette[0]);

    public Sprite Portrait => field ??= new(new Snapshot(CardWidth, CardHeight, Build) { Yaw = 34, Pitch = 14 });

    public IEnumerable<MissionEnumType> Missions => PartMissions.Prepend(Kind).OfType<MissionEnumType>().Distinct();

    protected abstract IEnumerable<MissionEnumType?> PartMissions { get; }

    /// <summary>Makes the meshes ahead of need. Any thread may call it.</summary>
    public abstract void Prepare();

    /// <summary>A new vehicle, measured and ready for the press.</summary>
    public Node Build()
    {
        var vehicle = new VehicleShapes
        {
            colorMissionTypes = [ColorHelper.GetColorEnum(palette[0])],
            missionEvents = Kind is { } kind ? [new(kind)] : [],
        };
        var colorizer = new MaterialColorizer
        {
            material = Paint,
            relatedMaterials = [Debris.FlakePaint],
            defaultColor = palette[0],
            colors = [.. palette],
            registerMissionColor = true,
        };
        var root = new Node(name) { vehicle, colorizer, new Body { IsKinematic = true, Mass = 1000, AngularDrag = 1.5f } };
        root.Layer = LayerHelper.VehicleLayerParams.layer;
        Assemble(vehicle);

        colorizer.CollectRenderers();
        colorizer.renderers.AddRange(root.GetAllInChildren<Renderer>().Where(renderer => renderer.Material == Debris.FlakePaint));
        vehicle.PrepareBlendShapePositions();
        return root;
    }

    /// <summary>Adds everything that is seen and crushed to the vehicle's node, and gives the vehicle its lists.</summary>
    protected abstract void Assemble(VehicleShapes vehicle);
}
