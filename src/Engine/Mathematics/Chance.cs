namespace Crumple.Engine;

/// <summary>The game's one source of randomness, seeded by the runtime. Main thread only.</summary>
public static class Chance
{
    private static Random source = new();

    /// <summary>0 to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector3 OnUnitSphere
    {
        get
        {
            var y = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            var radius = MathF.Sqrt(1 - y * y);
            return new(radius * cos, y, radius * sin);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>The upper end is never drawn; an empty range gives its lower end.</summary>
    public static int Range(int from, int until) => until <= from ? from : source.Next(from, until);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    internal static void Seed(int? seed) => source = seed is { } value ? new(value) : new();
}
