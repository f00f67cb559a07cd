namespace Crumple.Game.Screens;

/// <summary>The switches for capturing footage.</summary>
public enum DebugValueType
{
    MARKETING_BUILD,
    HUD_ENABLED,
    TELEPORT_ENABLED,
    LENGTH,
}
