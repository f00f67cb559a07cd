/*
 * Each flash raises the light above its resting intensity, picks a thunder sound to match and
 * switches the component on. OnUpdate then fades the light, drives the sky's tint from it, and
 * switches the component off at rest. OnCreate must read the resting intensity before any flash
 * changes it, and the sky material arrives later, with the first scenario event.
 */
namespace Crumple.Game.Gameplay;

/// <summary>Lightning: flashes the light on its node and the scenery's sky, with thunder. Ranges are (least, most).</summary>
public sealed class LightingEffect : Component
{
    /// <summary>Intensity lost per second after a flash.</summary>
    public float decreaseSpeed = 5;

    public Vector2 increaseLightIntensity = new(0.5f, 2);
    public Vector2 skyboxLightIntensity = new(0.25f, 1);

    /// <summary>Takes the flash's strength from a count within <see cref="minMaxValues"/>, and not at random.</summary>
    public bool useMinMaxValues;

    public (int Min, int Max) minMaxValues = (1, 5);

    private float defaultIntensity;
    private Material? skyboxMat;
    /// <summary>
    /// Below zero means that no sky has been recorded, and OnDestroy then has nothing to put back.
    /// </summary>
    private float defaultSkyboxLightValue = -1;

    private SunLight light => field ??= Node.Require<SunLight>();

    public void SetLightUp() => SetLightUp(useMinMaxValues ? Chance.Range(minMaxValues.Min, minMaxValues.Max) : 0);

    public void SetLightUp(int count)
    {
        var (least, most) = (increaseLightIntensity.X, increaseLightIntensity.Y);
        var strength = useMinMaxValues ? Maths.InverseLerp(minMaxValues.Min, minMaxValues.Max, count) : Chance.Value;
        var extra = Maths.Lerp(least, most, strength);
        // Adds to the resting intensity and not to the current one, so a flash during a fade
        // restarts it instead of piling up.
        light.Intensity = defaultIntensity + extra;
        // With the default ranges and useMinMaxValues set, a count of 4 gives strength 0.75 and
        // extra 1.625, above the middle of 1.25, so the thunder is long; a count of 3 gives
        // exactly 1.25 and stays short.
        var thunder = extra > Maths.Lerp(least, most, 0.5f) ? SfxClipType.thunderLong : SfxClipType.thunderShort;
        SfxManager.Instance?.PlaySound(thunder, 1, Chance.Range(0.85f, 1.15f), 0, false);
        Enabled = true;
    }

    protected override void OnCreate()
    {
        ScenarioManager.ScenarioLoadedEvent += ScenarioLoaded;
        defaultIntensity = light.Intensity;
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        light.Intensity -= Time.DeltaTime * decreaseSpeed;
        var glare = Maths.InverseLerp(increaseLightIntensity.X, increaseLightIntensity.Y, light.Intensity);
        skyboxMat?.SetFloat(Sky.TintStrength, Maths.Lerp(skyboxLightIntensity.X, skyboxLightIntensity.Y, glare));
        if (light.Intensity <= defaultIntensity)
        {
            light.Intensity = defaultIntensity;
            Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        ScenarioManager.ScenarioLoadedEvent -= ScenarioLoaded;
        if (defaultSkyboxLightValue >= 0)
        {
            skyboxMat?.SetFloat(Sky.TintStrength, defaultSkyboxLightValue);
        }
    }

    private void ScenarioLoaded(ScenarioSettings scenario, bool success, IReadOnlyList<Node>? roots)
    {
        // Listens for one event only; the removal in OnDestroy covers a node destroyed before it
        // came, and does nothing otherwise.
        ScenarioManager.ScenarioLoadedEvent -= ScenarioLoaded;
        if (scenario.skyboxMaterial is { } sky && sky.HasProperty(Sky.TintStrength))
        {
            (skyboxMat, defaultSkyboxLightValue) = (sky, sky.GetFloat(Sky.TintStrength));
        }
    }
}
