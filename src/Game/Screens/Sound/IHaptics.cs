namespace Crumple.Game.Screens;

/// <summary>Whatever the host has that can be felt. Callers never learn whether an impact was made.</summary>
public interface IHaptics
{
    /// <param name="strength">Light, medium or heavy.</param>
    void Impact(VibrationManager.HapticTypeEnum strength);
}
