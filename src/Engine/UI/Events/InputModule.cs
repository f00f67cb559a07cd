namespace Crumple.Engine.UI;

/// <summary>Feeds the pointer to the <see cref="EventSystem"/> on its node, for as long as it is enabled.</summary>
public sealed class InputModule : Component;
