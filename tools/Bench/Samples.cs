namespace Crumple.Bench;

/// <summary>What a series of measurements comes to.</summary>
internal static class Samples
{
    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>By nearest rank, so the result is one of the samples.</summary>
    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(sorted.Count * percent + 99) / 100 - 1];
    }
}
