namespace Vessant.ApplicationMetadata;

/// <summary>The publisher's addresses and ids.</summary>
public sealed class ApplicationMetadataConfigNode : ConfigNode
{
    public const string ConfigKey = "core_applicationMetadata";

    public int companyIndex;
    public string? termsOfServiceUrl;
    public string? privacyPolicyUrl;
    public List<LocalizedPrivacyPolicyUrls>? localizedUrls = [];
    public string? advertisingAttributionReportEndpoint = Platform.Find<IAttributionEndpoints>()?.Current;
    public string? appStoreId;

    public override string Key => ConfigKey;

    public override bool UpgradeVersion()
    {
        if (Platform.Find<IAttributionEndpoints>() is not { Former.Length: > 0 } endpoints
            || advertisingAttributionReportEndpoint != endpoints.Former)
        {
            return false;
        }

        advertisingAttributionReportEndpoint = endpoints.Current;
        return true;
    }
}
