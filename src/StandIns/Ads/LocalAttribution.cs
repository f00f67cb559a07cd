/*
 * Answers attribution calls on the machine itself: reports end in Drop, which writes a log line.
 * Initialize stores the listener, and Start later gives it the preset ConversionData or a failure.
 */
using System.Text.Json;
using Crumple.Sdk;

namespace Crumple.StandIns.Ads;

/// <summary>Attribution that sends nothing: a random stored id, no conversion data, and a log line for each report.</summary>
public sealed class LocalAttribution : IAttributionSdk
{
    private IAttributionListener? listener;

    /// <summary>The JSON to report after the start. A desktop install has none.</summary>
    public string? ConversionData { get; init; }

    public void Initialize(string devKey, string appId, IAttributionListener listener) => this.listener = listener;

    /// <summary>
    /// The listener is read when the answer is due; if there is none by then, the answer is lost.
    /// </summary>
    public void Start() => Later.Run(() =>
    {
        if (ConversionData is null)
        {
            listener?.OnConversionDataFail("There is no conversion data.");
        }
        else
        {
            listener?.OnConversionDataSuccess(ConversionData);
        }
    });

    /// <summary>
    /// Changing this key would give existing installations a new id.
    /// </summary>
    public string GetAppsFlyerId() => InstallationIds.Get("attribution_id");

    public void StartAdRevenue() => Drop("the start of ad revenue");

    public void SetCustomerUserId(string id) => Drop("a user id");

    public void AnonymizeUser() => Drop("the wish to be anonymous");

    public void UpdateServerUninstallToken(string token) => Drop("an uninstall token");

    public void SetAdditionalData(IReadOnlyDictionary<string, string> data) => Drop(string.Join(' ', data));

    public void SendEvent(string name) => Drop($"the event {name}");

    public void LogAdRevenue(
        string network, string mediation, double revenue, string currency, IReadOnlyDictionary<string, string> parameters) =>
        Drop(FormattableString.Invariant($"{revenue} {currency} from {network}"));

    /// <summary>
    /// Escaping keeps a '&amp;' in the id from starting another query parameter. The campaign and
    /// parameters are not passed on.
    /// </summary>
    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> parameters) =>
        Application.Open(new($"market://details?id={Uri.EscapeDataString(appId)}"));

    /// <summary>
    /// The JSON text "null" parses without error, so it is turned into the same exception type as
    /// malformed text.
    /// </summary>
    public Dictionary<string, object?> ParseConversionData(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, object?>>(json) ?? throw new JsonException("It does not hold an object.");

    private static void Drop(string report) => EngineLog.Info($"Attribution is told of {report}, and sends nothing.");
}
