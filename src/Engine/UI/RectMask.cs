namespace Crumple.Engine.UI;

/// <summary>Clips its node and all below it, for the eye and for the pointer, to the upright box around its rectangle.</summary>
public sealed class RectMask : UiComponent;
