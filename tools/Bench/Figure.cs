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

    public bool IsMet => AtLeast ? Value >= Target : Value <= Target;

    /// <summary>
    /// A time judged by how many times its floor it takes. The floor is work of the same kind that any machine does at its own
    /// speed, measured beside it in the same run, so that the verdict does not depend on how fast or busy the machine is.
    /// </summary>
    public static Figure Over(
        string name, double time, double floor, double target, string unit, string floorName, string remark = "") =>
        new(name, time / floor, target, "floors", string.Create(
            CultureInfo.InvariantCulture,
            $"{time:0.##} {unit}; {floorName} {floor:0.##} {unit}{(remark == "" ? "" : "; ")}{remark}"));

    public static Figure Growth(string name, double before, double after, string unit = "") =>
        new($"{name}, level 200 against 20", (after / before - 1) * 100, 5, "%", $"{before:0.#} to {after:0.#} {unit}");

    public override string ToString()
    {
        var (bound, verdict) = (AtLeast ? "at least" : "at most", IsMet ? "ok" : "MISSED");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{Name,-44}{Value,8:0.##} {Unit,-6}{bound,9}{Target,4}  {verdict,-7} {Remark}").TrimEnd();
    }
}
