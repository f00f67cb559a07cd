using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Vessant.Utility;

namespace Crumple.StandIns;

/// <summary>
/// The optional settings.json in the data folder: one property per address or switch, each described in docs/settings.md.
/// With the defaults nothing leaves the machine. Every number has a <see cref="RangeAttribute"/>, which the reader keeps it in.
/// </summary>
public sealed record DesktopSettings
{
    public const string FileName = "settings.json";

    /// <summary>This launch's settings: those that the host has provided, or else the file's.</summary>
    public static DesktopSettings Current =>
        Platform.Find<DesktopSettings>() ?? Platform.Provide(Load(Path.Combine(Application.DataFolder, FileName)));

    /// <summary>The demo ads need no network, so the game is told that it is online unless this says otherwise.</summary>
    public bool InternetReachable { get; init; } = true;

    /// <summary>
    /// Where store links lead: "market://details?id=x" becomes this address followed by "/details?id=x". Only a package name
    /// of letters, digits, '.' and '_' will do for x.
    /// </summary>
    public string WebStoreAddress { get; init; } = "";

    /// <summary>Serves the remote values. Without it they come from remote-values.json.</summary>
    public string RemoteValuesAddress { get; init; } = "";

    [Range(0.01, 600)]
    public float RemoteValuesTimeoutSeconds { get; init; } = 5;

    /// <summary>A download that announces or brings more is stopped, and fails.</summary>
    [Range(0, long.MaxValue)]
    public long LargestDownloadBytes { get; init; } = DownloadLimits.Default.LargestBytes;

    /// <summary>The longest that a download may take as a whole, however steadily it brings bytes.</summary>
    [Range(0.01, 86_400)]
    public float DownloadDeadlineSeconds { get; init; } = (float)DownloadLimits.Default.Deadline.TotalSeconds;

    /// <summary>Denies the use of the advertising identifier, as the phone's switch of that name does.</summary>
    public bool LimitAdTracking { get; init; }

    /// <summary>The configuration's default for the attribution report endpoint. Nothing is sent there.</summary>
    public string AttributionReportAddress { get; init; } = "";

    /// <summary>A configuration that still names this endpoint is moved to <see cref="AttributionReportAddress"/>.</summary>
    public string FormerAttributionReportAddress { get; init; } = "";

    /// <summary>The main cross-promotion server.</summary>
    public string CrossPromoAddress { get; init; } = "";

    /// <summary>The Ondrix server. It is the source of ads where the main one has no address.</summary>
    public string OndrixAddress { get; init; } = "";

    /// <summary>The host of the pages that frame cross-promotion banners.</summary>
    public string CrossPromoContentAddress { get; init; } = "";

    /// <summary>The package names that count as installed, and so are never promoted.</summary>
    public IReadOnlyList<string> InstalledApps { get; init; } = [];

    /// <summary>Where paid ad impressions are uploaded, up to the "/send-data/" of its paths.</summary>
    public string ImpressionServerAddress { get; init; } = "";

    /// <summary>Fetched when a video was missing, to tell that from being offline.</summary>
    public string InternetProbeAddress { get; init; } = "";

    /// <summary>Keeps every setting that can be read, and warns of the rest.</summary>
    public static DesktopSettings Load(string path)
    {
        var settings = new DesktopSettings();
        if (!File.Exists(path))
        {
            return settings;
        }

        try
        {
            settings.Read(File.ReadAllText(path));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{FileName} is damaged; the settings before the damage are kept. {error.Message}");
        }

        return settings;
    }

    private void Read(string text)
    {
        var reader = new Utf8JsonReader(
            System.Text.Encoding.UTF8.GetBytes(text),
            new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("It does not hold an object.");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            Set(reader.GetString()!, JsonElement.ParseValue(ref reader));
        }
    }

    private void Set(string name, JsonElement value)
    {
        const BindingFlags Settings = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
        if (typeof(DesktopSettings).GetProperty(name, Settings) is not { CanWrite: true } setting)
        {
            EngineLog.Warning($"{FileName}: there is no setting \"{name}\".");
            return;
        }

        try
        {
            if (value.ValueKind != JsonValueKind.Null)
            {
                setting.SetValue(this, Within(name, setting, value.Deserialize(setting.PropertyType, JsonSerializerOptions.Web)));
            }
        }
        catch (JsonException)
        {
            EngineLog.Warning($"{FileName}: \"{name}\" has the wrong kind of value and keeps its default.");
        }
    }

    /// <summary>
    /// The reader takes "NaN" and "Infinity" for numbers, and a float overflows to infinity; no time or size can use those.
    /// </summary>
    private static object? Within(string name, PropertyInfo setting, object? read)
    {
        if (setting.GetCustomAttribute<RangeAttribute>() is not { } range)
        {
            return read;
        }

        var number = Number(read);
        if (!double.IsFinite(number))
        {
            throw new JsonException($"{number} is no finite number.");
        }

        var (least, most) = (Number(range.Minimum), Number(range.Maximum));
        if (number >= least && number <= most)
        {
            return read;
        }

        // A float's nearest to an end may lie just outside it, as 0.01 does, and is no reason for a warning.
        var nearest = Convert.ChangeType(Math.Clamp(number, least, most), setting.PropertyType, CultureInfo.InvariantCulture);
        if (!nearest.Equals(read))
        {
            EngineLog.Warning(string.Create(
                CultureInfo.InvariantCulture,
                $"{FileName}: \"{name}\" is {read}, outside {least} to {most}; {nearest} is used."));
        }

        return nearest;
    }

    private static double Number(object? value) => Convert.ToDouble(value, CultureInfo.InvariantCulture);
}
