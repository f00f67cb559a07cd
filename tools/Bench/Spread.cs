using System.Globalization;

namespace Crumple.Bench;

/// <summary>
/// Where the samples of a figure lay: the middle half of them where there are enough for quartiles, and otherwise all of
/// them, so that a reader sees how much room its target leaves.
/// </summary>
/// <param name="Count">Of the samples.</param>
/// <param name="Samples">What each is, in the plural.</param>
internal readonly record struct Spread(double Low, double High, int Count, string Samples)
{
    /// <summary>The fewest samples whose quartiles say more than their least and their most.</summary>
    private const int ForQuartiles = 8;

    private bool IsMiddleHalf => Count >= ForQuartiles;

    public static Spread Of(IReadOnlyCollection<double> samples, string name) =>
        samples.Count >= ForQuartiles
            ? new(samples.Percentile(25), samples.Percentile(75), samples.Count, name)
            : new(samples.Min(), samples.Max(), samples.Count, name);

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{(IsMiddleHalf ? "middle half" : "all")} of {Count} {Samples} {Low:0.##} to {High:0.##}");
}
