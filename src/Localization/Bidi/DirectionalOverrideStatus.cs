namespace Vessant.Localization;

/// <summary>The direction that an override code forces on the characters after it.</summary>
public enum DirectionalOverrideStatus
{
    Neutral,
    RTL,
    LTR,
}
