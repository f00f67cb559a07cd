namespace Crumple.Game.Gameplay;

/// <summary>Turns decorative gears about their local y axes as the press travels.</summary>
public sealed class GearsController : Component
{
    /// <summary>The angle in degrees at travel 0 and at travel 1.</summary>
    public required float firstGearRotationY0, firstGearRotationY1;

    public required Node[] gears;

    /// <summary>One multiplier for each gear.</summary>
    public required float[] gearFactors;

    public void SetPosition(float val)
    {
        var angle = Maths.Lerp(firstGearRotationY0, firstGearRotationY1, val);
        for (var i = 0; i < gears.Length; i++)
        {
            gears[i].LocalRotation = Rotations.Euler(0, angle * gearFactors[i], 0);
        }
    }
}
