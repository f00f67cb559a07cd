/*
 * Draws random start points and leaving directions in the emitter's space. ParticleEmitter.Emit
 * then puts points through the node's whole transform but only rotates directions.
 */
namespace Crumple.Engine.Particles;

/// <summary>Where particles start, in the emitter's space, and within how many degrees of a direction they leave.</summary>
public readonly record struct EmitterShape(Vector3 Size, bool IsRound, Vector3 Direction, float Angle)
{
    /// <summary>From within a ball, every way.</summary>
    public static EmitterShape Sphere(float radius) => Cone(Vector3.UnitY, 180, radius);

    public static EmitterShape Cone(Vector3 direction, float angle, float radius = 0) =>
        new(new Vector3(2 * radius), IsRound: true, direction, angle);

    public static EmitterShape Box(Vector3 size, Vector3 direction, float angle = 0) =>
        new(size, IsRound: false, direction, angle);

    internal static Vector3 DrawDirection(Vector3 axis, float angle)
    {
        axis = Vector3.Normalize(axis);
        // The helper axis must not be parallel to the axis, or the cross product would be zero and
        // normalize to NaN.
        var across = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        // Drawing the cosine evenly, not the angle, spreads directions evenly over the cap: 180
        // degrees gives -1 to 1, the whole sphere, and 0 gives the axis itself.
        var along = Chance.Range(MathF.Cos(float.DegreesToRadians(angle)), 1f);
        var (sin, cos) = MathF.SinCos(Chance.Range(0f, MathF.Tau));
        return axis * along + (across * cos + Vector3.Cross(axis, across) * sin) * MathF.Sqrt(MathF.Max(0, 1 - along * along));
    }

    internal Vector3 DrawPoint() => Size / 2 * (IsRound
        ? Chance.InsideUnitSphere
        : new Vector3(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)));
}
