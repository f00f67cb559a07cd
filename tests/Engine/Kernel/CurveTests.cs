/*
 * Evaluates named curves at single times and compares the results within 1e-4. The rows refer to
 * Curves by key.
 */
namespace Crumple.Engine.Tests;

public sealed class CurveTests
{
    private static readonly Dictionary<string, Curve> Curves = new()
    {
        ["empty"] = new(),
        ["lines"] = Curve.Lines((0, 0), (1, 10), (3, 0)),
        ["eased"] = Curve.EaseInOut(0, 0, 2, 1),
        ["step"] = new(new CurveKey(0, 1, OutTangent: float.PositiveInfinity), new CurveKey(1, 2)),
        ["weighted"] = new(new CurveKey(0, 0, OutWeight: 1), new CurveKey(1, 1, InWeight: 0)),
    };

    /// <summary>
    /// Eased at 0.5 is a quarter of the way: 3 × 0.0625 - 2 × 0.015625 = 0.15625. Weighted puts
    /// both inner control points at time 1, so time 0.875 is the curve's midpoint, 0.5.
    /// </summary>
    [Theory]
    [InlineData("empty", 1, 0)]
    [InlineData("lines", -5, 0)]
    [InlineData("lines", 0.25f, 2.5f)]
    [InlineData("lines", 2.5f, 2.5f)]
    [InlineData("eased", 0.5f, 0.15625f)]
    [InlineData("eased", 9, 1)]
    [InlineData("step", 0.99f, 1)]
    [InlineData("step", 1, 2)]
    [InlineData("weighted", 0.875f, 0.5f)]
    public void Curves_pass_through_their_keys_and_hold_their_ends(string curve, float time, float expected) =>
        Assert.Equal(expected, Curves[curve].Evaluate(time), 1e-4f);
}
