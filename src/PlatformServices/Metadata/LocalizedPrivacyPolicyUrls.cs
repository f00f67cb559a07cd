namespace Vessant.ApplicationMetadata;

/// <summary>The legal pages for one two-letter language code.</summary>
public sealed class LocalizedPrivacyPolicyUrls
{
    public string? isoLanguageCode;
    public string? privacyPolicyUrl;
    public string? termsOfServiceUrl;
}
