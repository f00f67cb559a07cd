namespace Vessant.Privacy.Usercentrics;

/// <summary>The consent platform's settings. A platform that needs the ids or the log level reads them from here.</summary>
public sealed class UsercentricsConfigNode : ConfigNode
{
    public const string ConfigKey = "usercentrics";

    public string? settingsId;
    public string? ruleSetId;
    public UsercentricsPopupLayout popupLayout;
    public bool shouldPauseEngine = true;
    public UsercentricsLoggerLevel loggerLevel;
    public bool forcePopupDisplay;

    public override string Key => ConfigKey;
}
