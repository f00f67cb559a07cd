namespace Crumple.Sdk;

/// <summary>The attribution library with its ad-revenue module. It answers on the main thread, never within a call.</summary>
public interface IAttributionSdk
{
    void Initialize(string devKey, string appId, IAttributionListener listener);

    void Start();

    void StartAdRevenue();

    /// <summary>The device's identifier, which is known before the start.</summary>
    string GetAppsFlyerId();

    void SetCustomerUserId(string id);

    void AnonymizeUser();

    void UpdateServerUninstallToken(string token);

    void SetAdditionalData(IReadOnlyDictionary<string, string> data);

    void SendEvent(string name);

    void LogAdRevenue(
        string network, string mediation, double revenue, string currency, IReadOnlyDictionary<string, string> parameters);

    void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> parameters);

    /// <summary>Raises if the text is not conversion data.</summary>
    Dictionary<string, object?> ParseConversionData(string json);
}
