namespace Crumple.Engine;

/// <summary>A point of a <see cref="Curve"/>.</summary>
/// <param name="Time">Where it lies.</param>
/// <param name="Value">What the curve is there.</param>
/// <param name="InTangent">The slope arriving.</param>
/// <param name="OutTangent">The slope leaving; an infinite one holds the value until the next key.</param>
/// <param name="InWeight">How far the arriving tangent reaches, as a share of its segment.</param>
/// <param name="OutWeight">How far the leaving tangent reaches.</param>
public readonly record struct CurveKey(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0,
    float InWeight = CurveKey.HermiteWeight,
    float OutWeight = CurveKey.HermiteWeight)
{
    public const float HermiteWeight = 1f / 3;
}

/// <summary>A function of time through keys. It holds its end values, and is 0 if it has no keys.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;

    public static Curve Constant(float value) => new(new CurveKey(0, value), new CurveKey(1, value));

    public static Curve Linear(float fromTime, float fromValue, float toTime, float toValue) =>
        Lines((fromTime, fromValue), (toTime, toValue));

    public static Curve EaseInOut(float fromTime, float fromValue, float toTime, float toValue) =>
        Eased((fromTime, fromValue), (toTime, toValue));

    /// <summary>Comes to rest at every point, so it never overshoots.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new(points.Select(p => new CurveKey(p.Time, p.Value)));

    /// <summary>Straight lines between points given in order of time.</summary>
    public static Curve Lines(params (float Time, float Value)[] points)
    {
        float Slope(int i) => i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
            ? 0
            : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);

        return new(points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(i - 1), Slope(i))));
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }

        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        return next == 0 ? keys[0].Value : next == keys.Length ? keys[^1].Value : Between(keys[next - 1], keys[next], time);
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (from.OutWeight != CurveKey.HermiteWeight || to.InWeight != CurveKey.HermiteWeight)
        {
            t = ParameterAt(t, from.OutWeight, 1 - to.InWeight);
        }

        var leaving = from.Value + from.OutTangent * from.OutWeight * span;
        var arriving = to.Value - to.InTangent * to.InWeight * span;
        return Bezier(from.Value, leaving, arriving, to.Value, t);
    }

    /// <summary>Weights bend time itself, which then has to be solved for. It only ever rises, so halving finds it.</summary>
    private static float ParameterAt(float share, float firstHandle, float secondHandle)
    {
        float low = 0, high = 1;
        for (var i = 0; i < 24; i++)
        {
            var middle = (low + high) / 2;
            (low, high) = Bezier(0, firstHandle, secondHandle, 1, middle) < share ? (middle, high) : (low, middle);
        }

        return low;
    }

    // Relative to the first point, so that a flat segment is exactly flat.
    private static float Bezier(float a, float b, float c, float d, float t) =>
        a + t * (3 * (1 - t) * ((1 - t) * (b - a) + t * (c - a)) + t * t * (d - a));
}
