namespace Crumple.Game.Gameplay;

/// <summary>Paints a vehicle, on copies of its materials, in a colour drawn from its palette.</summary>
public sealed class MaterialColorizer : Component
{
    /// <summary>Reports the paint's class to the vehicle, for the colour missions.</summary>
    public bool registerMissionColor;

    public bool canUse = true;

    /// <summary>The paint material that the renderers share.</summary>
    public required Material material;

    /// <summary>Other materials that take the paint's colour.</summary>
    public List<Material> relatedMaterials = [];

    /// <summary>The colour of a vehicle that the player has chosen. A transparent one counts as none.</summary>
    public Color defaultColor = new(1, 1, 1, 0);

    public List<Color> colors = [];
    public List<ColorHSV> colorsHSV = [];

    /// <summary>What is repainted. <see cref="CollectRenderers"/> fills it.</summary>
    public List<Renderer> renderers = [];

    private bool colorChanged;
    private Color defColor;
    private Material? newMaterial;

    /// <summary>Gives the next vehicle to be created its default colour.</summary>
    public static bool SetDefaultColor { get; set; }

    public Material mat => material;

    /// <summary>Remembers the shared material's own colour, before an author tries others on it.</summary>
    public void SaveDefaultColor()
    {
        if (!colorChanged)
        {
            (colorChanged, defColor) = (true, material.Color);
        }
    }

    public void RevertDefaultColor()
    {
        if (colorChanged)
        {
            (colorChanged, material.Color) = (false, defColor);
        }
    }

    public void SetPreviousColor(ref int currentIndex)
    {
        currentIndex = currentIndex > 0 ? currentIndex - 1 : colors.Count - 1;
        TryOn(colors[currentIndex]);
    }

    public void SetNextColor(ref int currentIndex)
    {
        currentIndex = currentIndex + 1 < colors.Count ? currentIndex + 1 : 0;
        TryOn(colors[currentIndex]);
    }

    public void RandomizeColor() => TryOn(new Color(Chance.Value, Chance.Value, Chance.Value));

    public void CollectRenderers() => renderers =
    [
        .. Node.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.Enabled && !renderer.Node.Name.Contains("wheel", StringComparison.OrdinalIgnoreCase)),
    ];

    public void AddColor()
    {
        if (!colors.Contains(material.Color))
        {
            colors.Add(material.Color);
        }
    }

    public void CreateHSVs() => colorsHSV = colors.ConvertAll(color => new ColorHSV(color));

    protected override void OnCreate()
    {
        if (!canUse)
        {
            return;
        }

        var color = SetDefaultColor && defaultColor.A > 0 ? defaultColor : Chance.Pick(colors);
        newMaterial = new Material(material) { Color = color };
        foreach (var renderer in renderers)
        {
            renderer.Materials = Array.ConvertAll(renderer.Materials, Repaint);
        }

        Material? Repaint(Material? slot) =>
            slot == material ? newMaterial
            : slot is not null && relatedMaterials.Contains(slot) ? new Material(slot) { Color = color }
            : slot;
    }

    protected override void OnStart()
    {
        SetDefaultColor = false;
        if (registerMissionColor && newMaterial is not null)
        {
            Node.GetInParent<VehicleShapes>()?.UpdateVehicleMissionColor(newMaterial.Color);
        }
    }

    [ProcessReset]
    private static void ResetStatics() => SetDefaultColor = false;

    private void TryOn(Color color)
    {
        SaveDefaultColor();
        material.Color = color;
    }
}
