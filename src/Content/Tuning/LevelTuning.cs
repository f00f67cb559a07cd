namespace Crumple.Content.Tuning;

/// <summary>Which levels are special. In the two lists, the last level is also the period with which they repeat.</summary>
public static class LevelTuning
{
    public const GameManager.GameplayType PressMode = GameManager.GameplayType.powerAndOverheadAndBoost;

    public const int NewSceneryInterval = 10;
    public const int FreeSceneryLevel = 10;

    // On a level that is in several lists, scenery beats safe beats car.
    public const string NewCarLevels = "4;13;24;33;43";
    public const int FreeCarLevel = 4;
    public const string SafeLevels = "7;14;21;28;35";
}
