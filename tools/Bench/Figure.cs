using System.Globalization;

namespace Crumple.Bench;

/// <summary>One line of the table: a measurement beside its target.</summary>
/// <param name="Name">What was measured.</param>
/// <param name="Value">The measurement.</param>
/// <param name="Target">The most that it may be, or with <see cref="AtLeast"/> the least.</param>
/// <param name="Unit">Of both.</param>
/// <param name="Remark">What it was worked out from.</param>
internal sealed record Figure(string Name, double Value, double Target, string Unit, string Remark = "")
{
    public bool AtLeast { get; init; }

    /// <summary>How far the value ranged over the samples or runs that it is the median of.</summary>
    public Spread? Spread { get; init; }

    public bool IsMet => AtLeast ? Value >= Target : Value <= Target;

    /// <summary>
    /// A time judged by how many times its floor it takes. The floor is work of the same kind that any machine does at its own
    /// speed, measured beside it in the same run, so that the verdict does not depend on how fast or busy the machine is.
    /// Each sample is a time and the floor measured next to it; the figure is the median of their ratios, and its spread
    /// is theirs.
    /// </summary>
    /// <param name="samplesName">What each sample is, in the plural.</param>
    public static Figure Over(
        string name,
        IReadOnlyCollection<(double Time, double Floor)> samples,
        double target,
        string unit,
        string floorName,
        string samplesName,
        string remark = "")
    {
        var ratios = samples.Select(sample => sample.Time / sample.Floor).ToList();
        var (time, floor) = (samples.Select(sample => sample.Time).Median(), samples.Select(sample => sample.Floor).Median());
        return new(name, ratios.Median(), target, "floors", string.Create(
            CultureInfo.InvariantCulture,
            $"{time:0.##} {unit}; {floorName} {floor:0.##} {unit}{(remark == "" ? "" : "; ")}{remark}"))
        {
            Spread = Bench.Spread.Of(ratios, samplesName),
        };
    }

    public static Figure Growth(string name, double before, double after, string unit = "") =>
        new($"{name}, level 200 against 20", (after / before - 1) * 100, 5, "%", $"{before:0.#} to {after:0.#} {unit}");

    public override string ToString()
    {
        var (bound, verdict) = (AtLeast ? "at least" : "at most", IsMet ? "ok" : "MISSED");
        var remark = Spread is { } spread ? $"{spread}{(Remark == "" ? "" : "; ")}{Remark}" : Remark;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{Name,-44}{Value,8:0.##} {Unit,-6}{bound,9}{Target,5}  {verdict,-7} {remark}").TrimEnd();
    }
}
