namespace Crumple.Engine;

/// <summary>The pointer and the back key during one frame.</summary>
public readonly record struct InputState
{
    /// <summary>Pixels from the bottom left of the game's picture.</summary>
    public Vector2 Position { get; init; }

    public bool Held { get; init; }

    /// <summary>The pointer went down in this frame.</summary>
    public bool Pressed { get; init; }

    /// <summary>The pointer came up in this frame.</summary>
    public bool Released { get; init; }

    /// <summary>The release was not the player's doing, and must not count as a click.</summary>
    public bool Cancelled { get; init; }

    /// <summary>Notches of the mouse wheel; positive is away from the player.</summary>
    public float Wheel { get; init; }

    public bool Back { get; init; }
}
