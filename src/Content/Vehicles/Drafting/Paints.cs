namespace Crumple.Content.Vehicles;

/// <summary>The paint shop's colours. Each falls clearly into the class that a player would call it by.</summary>
internal static class Paints
{
    public static readonly Color Red = Color.Hex(0xF0352F), Cherry = Color.Hex(0xD61F35);
    public static readonly Color Orange = Color.Hex(0xFF7424), Yellow = Color.Hex(0xFFCB22);
    public static readonly Color Green = Color.Hex(0x3DBB4E), Mint = Color.Hex(0x2CCB9C), Lime = Color.Hex(0x93DB2C);
    public static readonly Color Olive = Color.Hex(0x6C9A48), Sky = Color.Hex(0x1E9BE8), Blue = Color.Hex(0x3558D8);
    public static readonly Color Purple = Color.Hex(0x9447F0), Pink = Color.Hex(0xFF86B6);
    public static readonly Color White = Color.Hex(0xF4F7FB), Slate = Color.Hex(0x8B9096);
}
