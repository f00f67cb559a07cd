namespace Crumple.Engine.Rendering;

/// <summary>
/// A backdrop that fills the view behind everything. Places on it are measured as on the viewport, from (0, 0) at the
/// bottom left to (1, 1). The default is a fine day.
/// </summary>
public sealed record Sky
{
    /// <summary>The property that sets the sky's brightness, which lightning raises.</summary>
    public const string TintStrength = "_TintStrength";
    public const string ZenithColor = "_Zenith";
    public const string HorizonColor = "_Horizon";

    /// <summary>The tint strength at which the sky shows its own colours; at 1 it is nearly white.</summary>
    public const float RestingTint = 0.25f;

    public Color Zenith { get; init; } = Color.Hex(0x389EF5);

    public Color Middle { get; init; } = Color.Hex(0x94D9FA);

    public Color Horizon { get; init; } = Color.Hex(0xF5F5E6);

    public float HorizonHeight { get; init; } = 0.615f;

    /// <summary>The colour of the drifting clouds; transparent for none.</summary>
    public Color Clouds { get; init; } = Color.White;

    /// <summary>The share of the sky's places for clouds that hold one.</summary>
    public float CloudCover { get; init; } = 0.7f;

    /// <summary>The colour of the distant ridge; transparent for none.</summary>
    public Color Hills { get; init; } = Color.Hex(0xB8D6EB);

    /// <summary>The brightness of the stars, from 0 to 1.</summary>
    public float Stars { get; init; }

    /// <summary>The colour of the sun or moon; transparent for none.</summary>
    public Color Disc { get; init; }

    public Vector2 DiscPosition { get; init; } = new(0.25f, 0.76f);

    /// <summary>As a share of the view's height.</summary>
    public float DiscRadius { get; init; } = 0.03f;

    /// <summary>The properties of a sky's material: each sets the shader's uniform of the same name.</summary>
    public static IReadOnlyList<string> Properties { get; } = [.. new Sky().Values().Keys];

    public Material ToMaterial()
    {
        var material = new Material(Shaders.Sky) { Name = "Sky" };
        foreach (var (property, value) in Values())
        {
            material.SetVector(property, value);
        }

        return material;
    }

    private Dictionary<string, Vector4> Values() => new()
    {
        [ZenithColor] = Zenith.Rgba,
        ["_Middle"] = Middle.Rgba,
        [HorizonColor] = Horizon.Rgba,
        ["_Clouds"] = Clouds.Rgba,
        ["_Hills"] = Hills.Rgba,
        ["_Disc"] = Disc.Rgba,
        ["_DiscPlace"] = new(DiscPosition, DiscRadius, 0),
        ["_HorizonHeight"] = new(HorizonHeight),
        ["_CloudCover"] = new(CloudCover),
        ["_Stars"] = new(Stars),
        [TintStrength] = new(RestingTint),
    };
}
