using Crumple.Content.Art;

namespace Crumple.Content.Vehicles;

/// <summary>Something that is one mesh of a vehicle, and the way it comes off.</summary>
internal sealed class Piece(string name)
{
    public static readonly SfxClipType[] Clang = [SfxClipType.smash1, SfxClipType.smash2, SfxClipType.smash3, SfxClipType.smash4];
    public static readonly SfxClipType[] Clatter = [SfxClipType.crack_plastic_hard, SfxClipType.crack_can_hard];
    public static readonly SfxClipType[] Splinter = [SfxClipType.woodCrash1, SfxClipType.woodCrash2];
    public static readonly SfxClipType[] Shatter = [SfxClipType.glassBreak1, SfxClipType.glassBreak2, SfxClipType.glassBreak3];
    public static readonly SfxClipType[] Squelch = [SfxClipType.crack_pineapple_hard];

    public string Name => name;

    /// <summary>The cells of hulls. Wheel arches are carved from these.</summary>
    public MeshBuilder Skin { get; } = new();

    /// <summary>Everything that is fitted to them.</summary>
    public MeshBuilder Trim { get; } = new();

    /// <summary>The arm that works it loose.</summary>
    public PressSideEnum Side { get; set; } = PressSideEnum.ANY;

    /// <summary>The percentage of that side's crush at about which it comes off.</summary>
    public int At { get; init; }

    /// <summary>It rides on the folding metal and keeps its own shape.</summary>
    public bool IsRigid { get; init; }

    public Flight Flight { get; init; } = Flight.Forward;

    /// <summary>If set, it bursts into this and is not thrown.</summary>
    public Debris? Debris { get; init; }

    /// <summary>It disappears without a sound, under cover of another part that takes it along.</summary>
    public bool Vanishes { get; init; }

    public SfxClipType[] Sounds { get; init; } = Clang;

    public MissionEnumType? Mission { get; set; }

    public int MissionCount { get; init; } = 1;
}
