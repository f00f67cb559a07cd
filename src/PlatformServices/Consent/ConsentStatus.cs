namespace Vessant.Privacy;

/// <summary>The user's decision, if there has been one.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
}
