/*
 * Holds the press's shared paints as 0xRRGGBB constants, which its mesh builders pass to Use, so a
 * change here recolours each part using that paint.
 */
namespace Crumple.Content.Press;

/// <summary>The colours of the press.</summary>
internal static class Livery
{
    public const uint Frame = 0x1580B4;
    public const uint Shadowed = 0x1B4A68;
    public const uint Plate = 0xFFBA1A;
    public const uint Cylinder = 0xFF8A1E;
    public const uint Hose = 0xE8402F;
    public const uint Dark = 0x2C3444;
    public const uint Deck = 0x76849E;
    public const uint Steel = 0xA3B0C4;
    public const uint Bright = 0xE6ECF2;
}
