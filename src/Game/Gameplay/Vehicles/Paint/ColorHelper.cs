namespace Crumple.Game.Gameplay;

/// <summary>Sorts colours into classes.</summary>
public static class ColorHelper
{
    private static readonly (float Lower, float Upper) NoHue = (-1, -1);

    /// <summary>
    /// The hues of each <see cref="ColorEnumType"/> in degrees, both ends included. Red takes what is left over.
    /// </summary>
    public static IReadOnlyList<(float Lower, float Upper)> colorRanges { get; } =
        [NoHue, NoHue, NoHue, NoHue, (320, 340), (255, 320), (170, 255), (70, 170), (45, 70), (10, 45), NoHue];

    public static ColorEnumType GetColorEnum(Color c) => new ColorHSV(c).colorType;
}
