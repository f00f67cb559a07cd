using static Crumple.Content.Vehicles.Waves;

namespace Crumple.Content.Vehicles;

/// <summary>
/// How one half of a vehicle shortens in the three poses of its side: the end first, then the cabin. A place along the half
/// is given as a share, from 0 in the middle to 1 at the end.
/// </summary>
internal sealed class Squeeze
{
    private const int Steps = 64;

    private readonly float[][] distances = new float[Crumpler.Poses + 1][];

    public Squeeze(float reach)
    {
        var shares = Enumerable.Range(0, Steps).Select(i => (i + 0.5f) / Steps).ToArray();
        var density = Bale.HalfLength / reach / shares.Average(Stiffness);
        for (var pose = 0; pose <= Crumpler.Poses; pose++)
        {
            var row = distances[pose] = new float[Steps + 1];
            for (var i = 0; i < Steps; i++)
            {
                row[i + 1] = row[i] + reach / Steps * float.Lerp(1, density * Stiffness(shares[i]), Crush(pose, shares[i]));
            }
        }

        Planes = Array.ConvertAll(distances, row => row[Steps]);
    }

    /// <summary>The plate's distance from the middle at rest and in each pose.</summary>
    public float[] Planes { get; }

    /// <summary>How much of its final crush a place has had in a pose.</summary>
    public static float Crush(int pose, float share) => pose switch
    {
        0 => 0,
        1 => 0.08f + 0.72f * Ramp(0.42f, 0.68f, share),
        2 => 0.42f + 0.5f * Ramp(0.15f, 0.5f, share),
        _ => 1,
    };

    public float Distance(int pose, float share)
    {
        var step = Math.Min((int)(share * Steps), Steps - 1);
        return float.Lerp(distances[pose][step], distances[pose][step + 1], share * Steps - step);
    }

    /// <summary>The pose, with a fraction, that the half is in when its plate is at a distance.</summary>
    public float PoseAt(float plate) =>
        Enumerable.Range(0, Crumpler.Poses).Sum(pose => Maths.InverseLerp(Planes[pose], Planes[pose + 1], plate));

    // The doorway in the middle gives more than the wings, and the very end is pressed almost flat, which squares the bale.
    private static float Stiffness(float share) => 0.55f + 0.45f * Ramp(0.2f, 0.36f, share) - 0.8f * Ramp(0.8f, 0.9f, share);
}
