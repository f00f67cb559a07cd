/*
 * Holds the quality level in three places that move together: a cached value, the stored
 * preference and the engine's own level. The HqEnabled setter writes all three and then raises
 * both events; the switch methods and Init go through it. Init runs from OnCreate or from the
 * first use of Instance, whichever comes first, and starts from the stored level or, without one,
 * from a default based on memory and system version.
 */
using System.Globalization;

namespace Crumple.Game.Gameplay;

/// <summary>
/// Chooses between high and low graphics quality for a new player, and keeps and announces the player's own choice.
/// </summary>
public sealed class QualityManager : Component
{
    public const string HqEnabledData = "hqEnabled";

    private const int UnknownApiLevel = -999;
    private const int LastLowApiLevel = 27;
    private const int MostLowMegabytes = 4224;
    private const float LowQualityPitch = 0.925f;

    private static QualityManager? instance;
    private static int? _androidLevelAPI;

    private int? hqEnabledValue;
    private bool initialized;

    public static event Action<bool>? QualityChangeEvent;

    public static event Action<int>? QualityLevelChangeEvent;

    /// <summary>Null if the scene has none.</summary>
    public static QualityManager? Instance
    {
        get
        {
            // An instance lost with its scene is looked up again, and Init is run at once because
            // OnCreate may not have come yet.
            if (!instance.Exists())
            {
                instance = Scenes.Find<QualityManager>();
                instance?.Init();
            }

            return instance;
        }
    }

    /// <summary>High quality is on, or the scene has no manager to say otherwise.</summary>
    public static bool IsHigh => Instance?.HqEnabled ?? true;

    public static int AndroidLevelAPI => _androidLevelAPI ??= ReadApiLevel(Device.OperatingSystem);

    /// <summary>A system that names no level counts as recent.</summary>
    public static bool IsAndroid9orAbove => AndroidLevelAPI is UnknownApiLevel or > LastLowApiLevel;

    /// <summary>
    /// A system at API 28 with 4096 MB gets low quality, and with 6144 MB high.
    /// </summary>
    public int DefaultQualityLevel => IsAndroid9orAbove && Device.MemoryMegabytes > MostLowMegabytes ? Quality.High : Quality.Low;

    public int QualityLevelValue => HqEnabled ? Quality.High : Quality.Low;

    public bool HqEnabled
    {
        get => (hqEnabledValue ??= StoredLevel) == Quality.High;
        set
        {
            var level = value ? Quality.High : Quality.Low;
            // While the cache is null, as when Init comes first, it equals neither level, so even
            // an unchanged level is applied and announced.
            if (level == hqEnabledValue)
            {
                return;
            }

            // All state is written before the events, so handlers that read IsHigh get the new
            // level.
            hqEnabledValue = level;
            Preferences.SetInt(HqEnabledData, level);
            Quality.Level = level;
            QualityChangeEvent?.Invoke(value);
            QualityLevelChangeEvent?.Invoke(level);
        }
    }

    private int StoredLevel => Preferences.GetInt(HqEnabledData, DefaultQualityLevel);

    /// <summary>Debris lies around for half as long in low quality.</summary>
    public static float DebrisLifetime(float seconds) => IsHigh ? seconds : seconds * 0.5f;

    public void Init()
    {
        if (!initialized)
        {
            initialized = true;
            HqEnabled = StoredLevel == Quality.High;
        }
    }

    public void SetQualityState(bool state)
    {
        if (state != HqEnabled)
        {
            SwitchHqState();
        }
    }

    public void SwitchHqState()
    {
        HqEnabled = !HqEnabled;
        SfxManager.Instance?.PlaySound(SfxClipType.buttonDown, 1, HqEnabled ? 1 : LowQualityPitch, 0, false);
    }

    protected override void OnCreate() => Init();

    private static int ReadApiLevel(string system)
    {
        const string Marker = "API-";
        var level = UnknownApiLevel;
        if (system.IndexOf(Marker, StringComparison.Ordinal) is >= 0 and var place)
        {
            try
            {
                var digits = system.AsSpan(place + Marker.Length);
                // Takes up to three characters, and parsing allows spaces: "API-28 (" gives 28.
                // Text such as "API-28/" fails to parse, and the level stays unknown, which counts
                // as recent.
                level = int.Parse(digits[..Math.Min(3, digits.Length)], CultureInfo.InvariantCulture);
            }
            catch (FormatException failure)
            {
                EngineLog.Error(failure.Message);
            }
        }

        EngineLog.Error($"[VORTA] OperatingSystem: {system}\n [VORTA] Android API: {level}");
        return level;
    }

    [ProcessReset]
    private static void ResetStatics() =>
        (instance, _androidLevelAPI, QualityChangeEvent, QualityLevelChangeEvent) = (null, null, null, null);
}
