namespace Vessant.Advertisements;

/// <summary>An identifier for authoring tools. The running service does not read it.</summary>
public sealed class AdvertisementsConfigNode : ConfigNode
{
    public const string ConfigKey = "ads";

    [DontSerializeToConfig]
    public AdvertisingIdentifierStatus editorAdvertisementIdentifierStatus =
        new(Guid.NewGuid().ToString(), errorMessage: null, isSupported: true);

    public override string Key => ConfigKey;
}
