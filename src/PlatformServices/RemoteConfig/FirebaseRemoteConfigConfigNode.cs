namespace Vessant.Firebase;

/// <summary>Names the remote value that patches the configuration. The project settings are for authoring tools.</summary>
public sealed class FirebaseRemoteConfigConfigNode : ConfigNode
{
    public const string ConfigKey = "core_firebaseRemoteConfig";

    public RemoteConfigEditorMode remoteConfigEditorMode;
    public string? appId;
    public string? apiKey;
    public string? projectId;
    public string? coreDiffKey = "CORE_CONFIG_DIFF";

    public override string Key => ConfigKey;
}
