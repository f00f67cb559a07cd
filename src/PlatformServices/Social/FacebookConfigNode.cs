/*
 * Holds the social SDK's start settings, several of which FacebookService copies into the SDK's
 * options, and can take the display name and application id from the importer's lists.
 */
namespace Vessant.Facebook;

/// <summary>How the social SDK is started.</summary>
public sealed class FacebookConfigNode : ConfigNode
{
    public const string ConfigKey = "facebook";

    public string? appId;
    public string? displayName;
    public string? clientToken;
    /// <summary>
    /// When false, FacebookService starts the SDK only on an explicit InitializeSdk call.
    /// </summary>
    public bool initializeAutomatically = true;
    public bool cookie = true;
    public bool status = true;
    public bool xfbml;
    public bool enableContentProvider = true;

    public override string Key => ConfigKey;

    /// <returns>False if the two lists disagree.</returns>
    public bool ImportConfigurationFromTwsdk(ITwsdkConfigurationImporter importer) =>
        importer.Import(this, "Facebook_displayName", value => displayName = value)
        && importer.Import(this, "Facebook_appId", value => appId = value);
}
