namespace Vessant.Localization;

/// <summary>The bidirectional classes of UAX #9, without the isolates.</summary>
public enum BidiCharacterType : byte
{
    L,
    LRE,
    LRO,
    R,
    AL,
    RLE,
    RLO,
    PDF,
    EN,
    ES,
    ET,
    AN,
    CS,
    NSM,
    BN,
    B,
    S,
    WS,
    ON,
}
