using Crumple.Engine.UI;

namespace Vessant.CrossPromo;

/// <summary>
/// A piece of UI that holds icon slots: raw images on nodes with the tag <see cref="InteractiveIconsUiOverlay.IconClassname"/>.
/// </summary>
public sealed class IconLayoutDocument : Component
{
    /// <summary>Shown and hidden as a whole, so it must lie below the overlay's own node.</summary>
    public required RectNode root;

    /// <summary>Canvas units per inch.</summary>
    public float referenceDpi = 400;
}
