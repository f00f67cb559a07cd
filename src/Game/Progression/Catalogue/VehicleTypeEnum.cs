namespace Crumple.Game.Progression;

/// <summary>How a vehicle is unlocked.</summary>
public enum VehicleTypeEnum
{
    /// <summary>By reaching a level.</summary>
    COMMON,

    /// <summary>By the wall clock.</summary>
    RARE,

    /// <summary>For coins.</summary>
    LEGENDARY,

    LENGTH,
}
