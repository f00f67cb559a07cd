namespace Vessant.Localization;

/// <summary>The named canonical combining classes. The fixed-position classes, 10 to 199, go by their numbers.</summary>
public enum UnicodeCanonicalClass : byte
{
    NR = 0,
    OV = 1,
    HANR = 6,
    NK = 7,
    KV = 8,
    VR = 9,
    ATBL = 200,
    ATB = 202,
    ATA = 214,
    ATAR = 216,
    BL = 218,
    B = 220,
    BR = 222,
    L = 224,
    R = 226,
    AL = 228,
    A = 230,
    AR = 232,
    DB = 233,
    DA = 234,
    IS = 240,
}
