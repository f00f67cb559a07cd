using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Vehicles;

/// <summary>What the press leaves of a vehicle, and how its plates get there.</summary>
internal static class Bale
{
    public const float HalfLength = SideClosed, Height = TopClosed;

    // The top plate is the quickest: it has closed while the side plates still have this far to go.
    private const float SideLag = 0.17f;

    /// <summary>How near the middle a side plate has come, at most, by the time the top plate is down to a height.</summary>
    public static float SidePlateAt(float topPlate) =>
        float.Lerp(SideClosed + SideLag, SideOpen, Maths.InverseLerp(TopClosed, TopOpen, topPlate));
}
