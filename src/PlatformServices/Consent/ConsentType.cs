namespace Vessant.Privacy;

/// <summary>What the user is asked to agree to.</summary>
[Flags]
public enum ConsentType
{
    None = 0,
    Legal = 1,
    AdvertisingIdentifier = 2,
    All = Legal | AdvertisingIdentifier,
}
