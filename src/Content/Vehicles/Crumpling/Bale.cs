namespace Crumple.Content.Vehicles;

/// <summary>What the press leaves of a vehicle, and how its plates get there.</summary>
internal static class Bale
{
    public const float HalfLength = 0.85f, Height = 1.2f;

    /// <summary>How near the middle a side plate has come, at most, by the time the top plate is down to a height.</summary>
    public static float SidePlateAt(float topPlate) => float.Lerp(1.02f, 2.55f, Maths.InverseLerp(Height, 3.05f, topPlate));
}
