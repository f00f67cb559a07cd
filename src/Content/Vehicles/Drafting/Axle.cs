namespace Crumple.Content.Vehicles;

/// <summary>A pair of wheels, whose outer faces lie <paramref name="HalfTrack"/> from the middle.</summary>
internal sealed record Axle(float X, float HalfTrack, Wheel Wheel)
{
    /// <summary>The radius of the arch that is carved for it, or 0 where the wheels stand free.</summary>
    public float Arch { get; init; }

    /// <summary>The trim round its arches, which goes with the wheels.</summary>
    public Piece? Lips { get; init; }

    /// <summary>Where the arch needs grid lines to look round.</summary>
    public IEnumerable<float> ArchLines =>
        Arch > 0 ? new[] { -1.02f, -0.8f, -0.44f, 0, 0.44f, 0.8f, 1.02f }.Select(share => X + share * Arch) : [];

    /// <summary>The height of the arch at a place along the vehicle; 0 outside it.</summary>
    public float ArchAt(float x) => MathF.Abs(x - X) < Arch ? Wheel.Radius + MathF.Sqrt(Arch * Arch - (x - X) * (x - X)) : 0;
}
