namespace Crumple.Game.Gameplay;

/// <summary>
/// The space between the plates, which parts can only leave to the front or the back. They do not collide with the plates,
/// which would trap them and stop their flight, so their throws are bent to miss them.
/// </summary>
/// <param name="HalfDepth">How far the plates reach to the front and to the back of the middle, in metres.</param>
/// <param name="SidePlateHeight">The height of the side plates.</param>
/// <param name="TopPlateHalfWidth">Half the width of the top plate.</param>
public readonly record struct PlateGap(float HalfDepth, float SidePlateHeight, float TopPlateHalfWidth)
{
    /// <summary>What a part's middle keeps from a plate, allowing for its size and for the plate's advance.</summary>
    private const float Margin = 0.28f;

    private const float LeastExitSpeed = 4.5f;

    /// <summary>A part that is all but out is not flung aside to gain the margin in no time.</summary>
    private const float LeastSeconds = 0.1f;

    /// <summary>The velocity itself if it clears the plates; otherwise one that squirts the part out between them.</summary>
    public Vector3 WayOut(Vector3 from, Vector3 velocity)
    {
        if (MathF.Abs(from.Z) >= HalfDepth || Bent(from, velocity) == velocity)
        {
            return velocity;
        }

        var speed = MathF.Max(LeastExitSpeed, MathF.Max(MathF.Abs(velocity.Z), velocity.Length() * 0.85f));
        return Bent(from, velocity with { Z = MathF.CopySign(speed, velocity.Z) });
    }

    private static Vector3 Face(PressSideEnum side) => PressArmController.Instance.GetPressPosition(side);

    private Vector3 Bent(Vector3 from, Vector3 velocity)
    {
        var wayOut = HalfDepth - from.Z * MathF.Sign(velocity.Z);
        var seconds = MathF.Max(LeastSeconds, wayOut / MathF.Max(0.1f, MathF.Abs(velocity.Z)));
        if (from.Y < SidePlateHeight + Margin)
        {
            var (left, right) = (Face(PressSideEnum.LEFT).X + Margin, Face(PressSideEnum.RIGHT).X - Margin);
            velocity.X = Math.Clamp(velocity.X, (left - from.X) / seconds, (right - from.X) / seconds);
        }

        if (MathF.Min(MathF.Abs(from.X), MathF.Abs(from.X + velocity.X * seconds)) < TopPlateHalfWidth + Margin)
        {
            var headroom = Face(PressSideEnum.TOP).Y - Margin - from.Y;
            velocity.Y = MathF.Min(velocity.Y, headroom / seconds - PhysicsWorld.Gravity.Y * seconds / 2);
        }

        return velocity;
    }
}
