namespace Vessant.ApplicationMetadata;

/// <summary>Chooses the legal pages by the device's language.</summary>
[RequiredServices]
public sealed class ApplicationMetadataService : CoreService, IApplicationMetadataService
{
    private const string MobileLayout = "?layout=mobile";

    private ApplicationMetadataConfigNode node = new();

    public string StoreApplicationIdentifier => Application.Identifier;

    /// <summary>An entry wins even with an empty address: that is how a link is hidden in one language.</summary>
    private LocalizedPrivacyPolicyUrls? Localized => node.localizedUrls?.Find(entry => string.Equals(
        entry.isoLanguageCode, SystemLocaleProvider.CultureInfo.TwoLetterISOLanguageName, StringComparison.OrdinalIgnoreCase));

    public string GetPrivacyPolicyUrl() => GetPrivacyPolicyUrl(shouldGetMobileView: false);

    public string GetPrivacyPolicyUrl(bool shouldGetMobileView) =>
        WithLayout(Localized is { } entry ? entry.privacyPolicyUrl : node.privacyPolicyUrl, shouldGetMobileView);

    public string GetTermsOfServiceUrl() => GetTermsOfServiceUrl(shouldGetMobileView: false);

    public string GetTermsOfServiceUrl(bool shouldGetMobileView) =>
        WithLayout(Localized is { } entry ? entry.termsOfServiceUrl : node.termsOfServiceUrl, shouldGetMobileView);

    protected override void Initialize() =>
        node = Core.Config.GetDeserializedPropertyTree<ApplicationMetadataConfigNode>(ApplicationMetadataConfigNode.ConfigKey);

    protected override void Deinitialize()
    {
    }

    private static string WithLayout(string? address, bool mobile) => address + (mobile ? MobileLayout : "");
}
