namespace Vessant.Localization;

/// <summary>The tag of a compatibility decomposition; a canonical one has none.</summary>
public enum UnicodeDecompositionType : byte
{
    None,
    Font,
    NoBreak,
    Initial,
    Medial,
    Final,
    Isolated,
    Circle,
    Super,
    Sub,
    Vertical,
    Wide,
    Narrow,
    Small,
    Square,
    Fraction,
    Compat,
}
