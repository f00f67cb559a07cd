namespace Crumple.Engine.Rendering;

/// <summary>Lights the world. Of several, the one enabled last counts, so a scenery's replaces the main scene's.</summary>
public sealed class SunLight : Component
{
    private static readonly List<SunLight> Live = [];

    public static SunLight? Current => Live.Count > 0 ? Live[^1] : null;

    public Lighting Lighting { get; set; } = new();

    /// <summary>Multiplies the sun's share of the light.</summary>
    public float Intensity { get; set; } = 1;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    [ProcessReset]
    private static void ResetStatics() => Live.Clear();
}
