namespace Crumple.Content.Press;

/// <summary>Where things are, in metres, with the middle of the platform at the origin. Vehicles are baked to these.</summary>
internal static class PressMeasures
{
    /// <summary>The side plates' faces, from the middle, when open and when closed.</summary>
    public const float SideOpen = 2.55f, SideClosed = 0.85f;

    /// <summary>The height of the top plate's face, when open and when closed.</summary>
    public const float TopOpen = 3.05f, TopClosed = 1.2f;

    /// <summary>The plates' reach to the front and back, the side plates' height, and half the top plate's width.</summary>
    public const float PlateHalfDepth = 1.25f, SidePlateHeight = 2.3f, TopPlateHalfWidth = 0.83f;

    /// <summary>Half the width and half the depth of the hole that the trap doors close.</summary>
    public const float HatchX = 2.32f, HatchZ = 1.28f;

    public const float DeckFront = -1.9f, DeckBack = 3.05f, DeckHalfWidth = 7;

    /// <summary>The posts, rails and legs stand this far to either side.</summary>
    public const float FrameX = 3.3f;

    public const float LegZ = -1.35f;

    public const float BridgeY = 4.85f;

    /// <summary>The floor under the press, where the wrecks arrive.</summary>
    public const float PitFloor = -6.6f;
}
