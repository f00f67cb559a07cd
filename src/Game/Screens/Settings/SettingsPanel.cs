namespace Crumple.Game.Screens;

/// <summary>Marks the settings panel. Its switches and links carry their own behaviour.</summary>
public sealed class SettingsPanel : Component;
