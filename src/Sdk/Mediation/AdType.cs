namespace Crumple.Sdk;

/// <summary>The ad formats. A member's name is what analytics records.</summary>
public enum AdType
{
    interstitial = 0,
    rewarded = 1,
    banner = 2,
}
