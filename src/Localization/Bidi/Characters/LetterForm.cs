namespace Vessant.Localization;

/// <summary>The shape of an Arabic letter, by the sides on which it joins its neighbours.</summary>
public enum LetterForm
{
    Initial,
    Medial,
    Final,
    Isolated,
}
