namespace Crumple.Engine.UI;

/// <summary>Whose input a canvas takes. Overlays lie above every game canvas and work while the game's input is off.</summary>
public enum CanvasMode
{
    /// <summary>Served by the <see cref="EventSystem"/>.</summary>
    Game,

    /// <summary>Hides the pointer from the game where it has a graphic that catches it, as a banner does.</summary>
    Overlay,

    /// <summary>Hides the pointer and the back key from the game, and from all below it, while it is shown.</summary>
    ModalOverlay,
}
