namespace Vessant;

/// <summary>Names the state of the state machine that stands for an activity.</summary>
public sealed class ActivityConfig : ConfigNode
{
    public const string ConfigKey = "activityConfig";
    public const string DefaultNodeFileName = "Activity Config Node";

    public string? activityStateKey = "activity";

    public override string Key => ConfigKey;
}
