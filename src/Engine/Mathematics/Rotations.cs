namespace Crumple.Engine;

/// <summary>Rotations in degrees. Euler angles are applied about z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.DegreesToRadians);

    /// <summary>The shortest turn that carries one direction onto another; none if either is zero.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        var cosine = Vector3.Dot(from, to);
        return cosine > -0.99999f
            ? Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine))
            : AngleAxis(180, Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
    }

    /// <summary>Turns +z towards a direction, without roll.</summary>
    public static Quaternion Look(Vector3 direction)
    {
        var level = new Vector2(direction.X, direction.Z).Length();
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, level), 0);
    }

    /// <summary>Each angle in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = new Vector2(m.M31, m.M33).Length();
        var x = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, y and z turn about the same axis; y takes all of it.
        var (y, z) = level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
        return new(Wrap(x), Wrap(y), Wrap(z));
    }

    private static float Wrap(float radians)
    {
        var degrees = radians * Maths.RadiansToDegrees;

        // Rounding noise just below zero must not read as a full turn.
        return degrees < -1e-3f ? degrees + 360 : Math.Max(degrees, 0);
    }
}
