using Crumple.Content.Art;
using Crumple.Content.Press;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>
/// A place for the press to stand. It has two storeys: the land behind the deck, which curves away to show the sky, and
/// the pit below, where the wrecks arrive. Its meshes are built when it is first seen, and kept.
/// </summary>
internal abstract class Scenery
{
    private const int PictureWidth = 540, PictureHeight = 620;

    /// <summary>The name of its scene, and of its keys in the preferences and the language files.</summary>
    public string Name => GetType().Name;

    protected abstract Sky Sky { get; }

    protected abstract Color Haze { get; }

    protected virtual FogSettings Fog => new(enableFog: true, startFog: 26, endFog: 72);

    protected virtual Lighting Lighting => new();

    protected virtual float Gravity => -9.81f;

    private Sprite Picture => field ??= new(
        new Snapshot(PictureWidth, PictureHeight, () => new(Name) { Build(), PressStage.Machine() })
        {
            Viewpoint = (CameraRig.Eye, CameraRig.Target),
            FieldOfView = CameraRig.FieldOfView,
            World = new()
            {
                Skybox = Sky.ToMaterial(),
                Fog = Fog.enableFog,
                FogColor = Haze,
                FogStart = Fog.startFog,
                FogEnd = Fog.endFog,
            },
        });

    private Mesh PitMesh => field ??= MeshBuilder.Make("Pit", Pit);

    private Mesh PitPropsMesh => field ??= MeshBuilder.Make("Pit props", PitProps);

    private Mesh GroundMesh => field ??= Land.Mesh("Ground", Ground);

    private Mesh SkylineMesh => field ??= Land.Mesh("Skyline", Skyline);

    private Mesh ClutterMesh => field ??= Land.Mesh("Clutter", Clutter);

    public ScenarioSettings Entry(bool isFree) => new()
    {
        sceneName = Name,
        isAvailableAtStart = isFree,
        sprite = Picture,
        skyboxMaterial = Sky.ToMaterial(),
        cameraColor = Haze,
        fogSettings = Fog,
        gravity = Gravity,
    };

    /// <summary>Makes the large meshes ahead of need. Any thread may call it.</summary>
    public void Prepare() => _ = (PitMesh, PitPropsMesh, GroundMesh, SkylineMesh, ClutterMesh);

    public Node Build() => new(Name)
    {
        Sun(),
        PitMesh.ToNode(StockMaterials.Backdrop, castsShadows: false),
        PitPropsMesh.ToNode(StockMaterials.Unfogged),
        GroundMesh.ToNode(StockMaterials.Terrain, castsShadows: false),
        SkylineMesh.Far(),
        ClutterMesh.Far().OnlyInHighQuality(),
        Land.Colliders(),
        TrafficCones.Build(),
        Receiver(),
        Life(),
        new Node("Abyss")
        {
            new BoxCollider { Size = new(400, 8, 400), IsTrigger = true },
            new DestroyTrigger(),
        }.At(0, PitFloor - 9, 0),
    };

    protected virtual Node Sun() => new("Sun") { new SunLight { Lighting = Lighting } };

    /// <summary>The floor and walls under the press. They are seen from z = -3 on, and up to about y = -3.</summary>
    protected abstract void Pit(MeshBuilder mesh);

    /// <summary>What stands still in the pit and casts a shadow.</summary>
    protected abstract void PitProps(MeshBuilder mesh);

    /// <summary>The land behind the deck, built as if it were flat.</summary>
    protected abstract void Ground(MeshBuilder mesh);

    /// <summary>What stands on that land. The middle of the view runs along x = -z / 4, and the horizon is at z = 18.</summary>
    protected abstract void Skyline(MeshBuilder mesh);

    /// <summary>Small things on the land, which low quality does without.</summary>
    protected abstract void Clutter(MeshBuilder mesh);

    /// <summary>Whatever takes the wrecks. It also opens the result page, by a real or a fake truck.</summary>
    protected abstract Node Receiver();

    /// <summary>All else that moves, glows or sounds.</summary>
    protected abstract IEnumerable<Node> Life();
}
