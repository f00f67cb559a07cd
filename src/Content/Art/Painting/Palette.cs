namespace Crumple.Content.Art;

/// <summary>The flat colours of the UI. Raised surfaces take a <see cref="Tone"/>.</summary>
public static class Palette
{
    public static Color Ink { get; } = Color.Hex(0x16202E);
    public static Color Secondary { get; } = Color.Hex(0x4A607C);
    public static Color Inset { get; } = Color.Hex(0xD3DEEA);
    public static Color Done { get; } = Color.Hex(0xC9F2AE);
    public static Color Hazard { get; } = Color.Hex(0xFFC61A);
    public static Color Boost { get; } = Color.Hex(0x3FD8FF);
    public static Color Orange { get; } = Color.Hex(0xFF8A1F);
    public static Color Trough { get; } = Color.Hex(0x26354B);
    public static Color PageTop { get; } = Color.Hex(0x4F7AAC);
    public static Color PageBottom { get; } = Color.Hex(0x2B466C);
    public static Color Dimmer { get; } = Color.Hex(0x0F1F3A, 0.86f);

    /// <summary>White, to lighten what lies below.</summary>
    public static Color Shine(float alpha) => Color.White.WithAlpha(alpha);

    /// <summary>Ink, to darken what lies below.</summary>
    public static Color Shade(float alpha) => Ink.WithAlpha(alpha);
}
