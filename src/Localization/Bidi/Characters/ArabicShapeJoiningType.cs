namespace Vessant.Localization;

/// <summary>How a character joins: to the right, to the left, dual, join-causing, not at all, or transparently.</summary>
public enum ArabicShapeJoiningType : byte
{
    R,
    L,
    D,
    C,
    U,
    T,
}
