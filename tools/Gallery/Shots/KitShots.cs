/*
 * Sets samples out on a floor, three to a row, to compare finishes, shapes and shader features,
 * and shows one sample as a model snapshot. Table takes the samples as lazy queries, so their
 * nodes are made only when the shot's scene is built, in that shot's engine. Features is the
 * exception in part: its texture and materials are made as soon as Shots is read.
 */
using SkiaSharp;

namespace Crumple.Gallery.Shots;

/// <summary>What content is made from: the finishes, the shapes, the shader's features and the sky.</summary>
internal sealed class KitShots : IShotSet
{
    /// <summary>
    /// Stands behind the features alone; the other tables get a new Sky with its defaults.
    /// </summary>
    private static readonly Sky Night = new()
    {
        Zenith = Color.Hex(0x0B1038),
        Middle = Color.Hex(0x27306E),
        Horizon = Color.Hex(0x6A4E8F),
        Clouds = Color.Hex(0x5A63A8, alpha: 0.6f),
        Hills = Color.Hex(0x2A2858),
        Disc = Color.Hex(0xFFF4CF),
        Stars = 1,
    };

    public IEnumerable<Shot> Shots =>
    [
        Table("kit-finishes", Enum.GetValues<Finish>().Select(FinishSample)),
        Table("kit-shapes", Shapes().Select(ShapeSample)),
        Table("kit-features", Features().Select(material => Sample(Finish.Paint, Color.White).ToNode(material)), Night),
        Shot.OfModel("kit-snapshot", () => FinishSample(Finish.Hazard)),
    ];

    /// <summary>
    /// Sample 4 lands at x = (4 % 3 - 1) * 1.9 = 0 and z = 4 - 4 / 3 * 3 = 1; the whole-number
    /// division is what makes the rows. Later rows come nearer to the camera, which stands at z =
    /// -18. The sky is set only after the scene has been loaded and stepped once.
    /// </summary>
    private static Shot Table(string name, IEnumerable<Node> samples, Sky? sky = null) => Shot.OfScene(
        name,
        () =>
        [
            Studio.Camera(eye: new(0, 13, -18), target: new(0, 2, 0)),
            MeshBuilder.Make("Floor", mesh => mesh.Use(0xEBBE84, Finish.Ground).Floor(new(0, 0, -3), 30, 20)).ToNode(),
            .. samples.Select((sample, i) => sample.At((i % 3 - 1) * 1.9f, 0, 4 - i / 3 * 3f)),
        ],
        _ => WorldSettings.Current.Skybox = (sky ?? new()).ToMaterial());

    private static Node FinishSample(Finish finish)
    {
        // A finish not named here takes the last colour, so one added to the enum turns up in the
        // table without a change.
        var color = finish switch
        {
            Finish.Paint or Finish.Chrome or Finish.Soft => Color.White,
            Finish.Glass => Color.Hex(0x2C78B8),
            Finish.Steel or Finish.Tread => Color.Hex(0x8E9CB6),
            _ => Color.Hex(0xFFBA1A),
        };
        // The material is the same for all finishes, so that only the mesh's finish and colour set
        // the samples apart.
        return Sample(finish, color).ToNode(StockMaterials.Paint(Color.Hex(0xF0352F)));
    }

    private static Node ShapeSample(Action<MeshBuilder> shape) =>
        MeshBuilder.Make("Shape", mesh => shape(mesh.Use(0x1580B4, Finish.Enamel))).ToNode();

    /// <summary>
    /// The box's top is at 0.6 and the sphere's lowest point at 1.05 - 0.5 = 0.55, so the ball
    /// sinks in slightly and leaves no gap. The box's width of 1.4 stays within the table's spacing
    /// of 1.9.
    /// </summary>
    private static Mesh Sample(Finish finish, Color color) => MeshBuilder.Make("Sample", mesh => mesh
        .Use(color, finish)
        .Box(new(0, 0.3f, 0), new(1.4f, 0.6f, 1.4f), bevel: 0.08f)
        .Sphere(new(0, 1.05f, 0), 0.5f, sides: 24));

    /// <summary>
    /// Built around the origin and up from the floor, because Table only moves them. The torus, for
    /// one, has its centre at 0.5 + 0.2 = 0.7, so that it just touches the ground.
    /// </summary>
    private static Action<MeshBuilder>[] Shapes() =>
    [
        mesh => mesh.RoundedBox(new(0, 0.6f, 0), new(1.3f, 1.2f, 1), radius: 0.3f),
        mesh => mesh.Cylinder(Vector3.Zero, new(0, 1.3f, 0), 0.5f, bevel: 0.08f),
        mesh => mesh.Cone(Vector3.Zero, new(0, 1.4f, 0), 0.6f, tipRadius: 0.1f),
        mesh => mesh.Torus(new(0, 0.7f, 0), Vector3.UnitZ, 0.5f, 0.2f),
        mesh =>
            mesh.Tube([new(-0.6f, 0, 0), new(-0.4f, 1.1f, 0), new(0.4f, 1.2f, 0), new(0.6f, 0.4f, -0.4f)], 0.14f, smoothing: 6),
        mesh =>
            mesh.Extrude([.. Outline.Gear(9, 0.55f, 0.72f).Select(p => p + new Vector2(0, 0.72f))], -0.15f, 0.15f, bevel: 0.03f),
        mesh => mesh.Lathe(
            Vector3.Zero, Vector3.UnitY, [new(0.3f, 0), new(0.55f, 0.4f), new(0.5f, 0.8f), new(0.2f, 1.2f), new(0, 1.2f)]),
        mesh => mesh.MirrorX(() => mesh.Beam(new(0.6f, 0, 0), new(0, 1.3f, 0), 0.25f, 0.4f, bevel: 0.04f)),
        mesh => mesh.Around(Vector3.UnitY, 6, () => mesh.Bolt(new(0.5f, 0, 0), Vector3.UnitY, 0.22f)),
    ];

    private static IEnumerable<Material> Features()
    {
        // Two opaque squares on the diagonal; the other two quarters stay unpainted. The one
        // texture serves as colour, as normal map and as reflection.
        var checks = Texture.Paint(64, 64, canvas =>
        {
            using var paint = new SKPaint { Color = new(0xFFE0C8FF) };
            canvas.DrawRect(0, 0, 32, 32, paint);
            canvas.DrawRect(32, 32, 32, 32, paint);
        });
        Material[] materials =
        [
            MaterialPresets.Unlit("Unlit"),
            MaterialPresets.Lit("Vertex lit", ShaderKeyword.VertexLit),
            MaterialPresets.Lit("Lambert", ShaderKeyword.Lambert),
            MaterialPresets.Lit("Oren-Nayar", ShaderKeyword.OrenNayar),
            MaterialPresets.Lit("Cut out").Textured(checks).EnableKeyword(ShaderKeyword.AlphaTest).TwoSided(),
            MaterialPresets.Lit("Faded").Textured(checks).Faded(),
            MaterialPresets.Lit("Bumped").SetTexture(ShaderProperty.NormalMap, checks).EnableKeyword(ShaderKeyword.NormalMap),
            MaterialPresets.Lit("Panorama").SetTexture(ShaderProperty.Reflection, checks)
                .EnableKeyword(ShaderKeyword.Reflections),
            MaterialPresets.Lit("Sky").EnableKeyword(ShaderKeyword.SkyReflections),
            MaterialPresets.Lit("Emissive").SetColor(ShaderProperty.Emission, Color.Hex(0xC04000)),
            MaterialPresets.Unlit("Additive").Additive(),
        ];
        // One colour for all, on the same white mesh, so that any difference in the picture comes
        // from the shader's features.
        return materials.Select(material => material.SetColor(ShaderProperty.Color, Color.Hex(0x19BFA0)));
    }
}
