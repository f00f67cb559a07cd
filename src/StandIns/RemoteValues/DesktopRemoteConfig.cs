using System.Text.Json;
using Crumple.Content.Data;
using Vessant.Firebase;
using Vessant.Utility;

namespace Crumple.StandIns.RemoteValues;

/// <summary>
/// Lays a flat JSON map over the shipped values: the one served at the configured address, or else the one in the data folder.
/// Fetches that overlap share one read. There is no quota to spare, so the minimum interval between them is not kept.
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfigPlatform
{
    public const string FileName = "remote-values.json";

    private const int LargestReplyBytes = 1 << 20;

    private IReadOnlyDictionary<string, string> values = ShippedRemoteValues.All;
    private IRemoteConfigListener? listener;
    private int unansweredFetches;

    public void SetListener(IRemoteConfigListener listener) => this.listener = listener;

    public void Initialize(long minimumFetchIntervalSeconds) => Later.Run(() => listener?.InitializeSucceeded());

    public void Fetch()
    {
        if (unansweredFetches++ == 0)
        {
            Later.Run(() => _ = AnswerFetches());
        }
    }

    public IEnumerable<KeyValuePair<string, string>> GetConfigEntries() => values;

    private static string ReadFile()
    {
        var path = Path.Combine(Application.DataFolder, FileName);
        return File.Exists(path) ? File.ReadAllText(path) : "{}";
    }

    private static async Task<string> Download(DesktopSettings settings)
    {
        if (!WebAddress.TryParse(settings.RemoteValuesAddress, out var address))
        {
            throw new FormatException("It is not an http or https address.");
        }

        using var client = new HttpClient(new RedirectRules())
        {
            Timeout = TimeSpan.FromSeconds(settings.RemoteValuesTimeoutSeconds),
            MaxResponseContentBufferSize = LargestReplyBytes,
        };
        return await client.GetStringAsync(address);
    }

    /// <summary>A value that is not a text is kept as its JSON, so that numbers and patches need no quoting.</summary>
    private static Dictionary<string, string> Overlay(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("It does not hold a JSON object.");
        }

        var overlaid = new Dictionary<string, string>(ShippedRemoteValues.All);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value is { ValueKind: not JsonValueKind.Null } value)
            {
                overlaid[member.Name] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
            }
        }

        return overlaid;
    }

    private async Task AnswerFetches()
    {
        var succeeded = await TryRefresh();
        var answers = unansweredFetches;
        unansweredFetches = 0;
        for (; answers > 0 && listener is not null; answers--)
        {
            EngineLog.Guard(succeeded ? listener.FetchSucceeded : listener.FetchFailed);
        }
    }

    private async Task<bool> TryRefresh()
    {
        var settings = DesktopSettings.Current;
        var isServed = settings.RemoteValuesAddress.Length > 0;
        try
        {
            values = Overlay(isServed ? await Download(settings) : ReadFile());
            return true;
        }
        catch (Exception error)
        {
            var source = isServed ? "the address in the settings" : FileName;
            EngineLog.Warning($"Remote values could not be read from {source}; the old ones stay. {error.Message}");
            return false;
        }
    }
}
