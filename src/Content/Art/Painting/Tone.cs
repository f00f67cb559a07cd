namespace Crumple.Content.Art;

/// <summary>The colours of a raised surface: its face from top to bottom, and the lip below it.</summary>
/// <param name="IsPale">Takes plain ink for its text instead of outlined white.</param>
public sealed record Tone(Color Top, Color Bottom, Color Lip, bool IsPale = false)
{
    /// <summary>Video offers and the gauge's rim.</summary>
    public static Tone Yellow { get; } = Of(0xFFDE4D, 0xFFB914, 0xC97A08) with { IsPale = true };

    /// <summary>Buying, collecting and common vehicles.</summary>
    public static Tone Green { get; } = Of(0x7FE04A, 0x3DB52E, 0x217A26);

    /// <summary>Navigation and frames.</summary>
    public static Tone Steel { get; } = Of(0x8CA7C6, 0x5F7CA0, 0x3B5170);

    /// <summary>Signs and bars.</summary>
    public static Tone Dark { get; } = Of(0x3D526E, 0x2C3D55, 0x1F2D40);

    /// <summary>Cards.</summary>
    public static Tone Light { get; } = Of(0xFFFFFF, 0xE3EBF4, 0x9FB3CA) with { IsPale = true };

    /// <summary>Closing, heat and multipliers.</summary>
    public static Tone Red { get; } = Of(0xFF7059, 0xE63B2B, 0x9E2220);

    /// <summary>Choices and rare vehicles.</summary>
    public static Tone Blue { get; } = Of(0x56BEFF, 0x2589E8, 0x1659A6);

    /// <summary>Legendary vehicles.</summary>
    public static Tone Purple { get; } = Of(0xB57BFF, 0x7F45DE, 0x4F2899);

    /// <summary>What the player cannot afford.</summary>
    public static Tone Grey { get; } = Of(0xA5AEB9, 0x88929F, 0x5C6572);

    private static Tone Of(uint top, uint bottom, uint lip) => new(Color.Hex(top), Color.Hex(bottom), Color.Hex(lip));
}
