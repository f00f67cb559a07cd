namespace Vessant.Firebase;

/// <summary>Build-time settings of push messaging. The running service does not read them.</summary>
public sealed class FirebaseCloudMessagingConfigNode : ConfigNode
{
    public const string ConfigKey = "firebase";

    public bool pushManual;
    public bool developmentForApsEnvironment;

    public override string Key => ConfigKey;

    /// <returns>False if the two lists disagree.</returns>
    public bool ImportConfigurationFromTwsdk(ITwsdkConfigurationImporter importer) =>
        importer.Import(this, "push_manual", value => pushManual = bool.TryParse(value, out var manual) && manual);
}
