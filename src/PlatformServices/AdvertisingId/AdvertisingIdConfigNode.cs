namespace Vessant.Privacy;

/// <summary>Authoring-time settings of the advertising identifier. The running service does not read them.</summary>
public sealed class AdvertisingIdConfigNode : ConfigNode
{
    public const string ConfigKey = "advertising_id";

    public bool maskAdvertisingIdConsentValueWhenNotRequired = true;
    public ConsentStatus editorAdvertisingIdConsentStatus = ConsentStatus.Granted;

    [DontSerializeToConfig]
    public string editorAdvertisingId = Guid.NewGuid().ToString();

    public override string Key => ConfigKey;
}
