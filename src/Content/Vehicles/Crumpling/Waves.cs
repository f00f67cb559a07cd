namespace Crumple.Content.Vehicles;

/// <summary>The patterns that folds are made of. They range from -1 to 1.</summary>
internal static class Waves
{
    /// <summary>A triangle wave of period 1.</summary>
    public static float Zigzag(float phase) => 4 * MathF.Abs(phase - MathF.Floor(phase) - 0.5f) - 1;

    /// <summary>Smooth noise with about one bump per unit.</summary>
    public static float Noise(Vector3 place, int seed)
    {
        var (x, y, z) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y), (int)MathF.Floor(place.Z));
        var t = place - new Vector3(x, y, z);
        t *= t * (new Vector3(3) - 2 * t);
        return float.Lerp(Layer(z), Layer(z + 1), t.Z);

        float Layer(int k) => float.Lerp(Row(y, k), Row(y + 1, k), t.Y);

        float Row(int j, int k) => float.Lerp(Hash(x, j, k, seed), Hash(x + 1, j, k, seed), t.X);
    }

    /// <summary>Rises smoothly from 0 to 1 as the value goes from one bound to the other.</summary>
    public static float Ramp(float from, float to, float value)
    {
        var t = Maths.Clamp01((value - from) / (to - from));
        return t * t * (3 - 2 * t);
    }

    private static float Hash(int x, int y, int z, int seed)
    {
        var bits = (uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791 ^ seed * 668265263);
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return (bits >> 8) / (float)(1 << 23) - 1;
    }
}
