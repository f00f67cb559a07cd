namespace Crumple.Engine;

/// <summary>This frame's input. The game sees what overlays leave of it; overlays read <see cref="Raw"/>.</summary>
public static class Input
{
    private static readonly HashSet<object> Captors = [];
    private static bool isPressSwallowed;

    public static InputState Raw { get; private set; }

    public static InputState Game { get; private set; }

    public static Vector2 PointerPosition => Game.Position;

    public static bool PointerHeld => Game.Held;

    public static bool PointerPressed => Game.Pressed;

    public static bool PointerReleased => Game.Released;

    public static bool BackPressed => Game.Back;

    /// <summary>Something lies over the whole game and keeps all input from it.</summary>
    public static bool IsCaptured => Captors.Count > 0;

    /// <summary>Hides the pointer and the back key from the game until every captor has let go.</summary>
    public static void Capture(object captor) => Captors.Add(captor);

    public static void ReleaseCapture(object captor) => Captors.Remove(captor);

    /// <summary>Hides the press that began in this frame from the game, up to and including its release.</summary>
    public static void SwallowPress()
    {
        if (Raw.Pressed)
        {
            isPressSwallowed = true;
            Game = Game with { Held = false, Pressed = false };
        }
    }

    internal static void BeginFrame(InputFeed feed)
    {
        Raw = feed.NextFrame(Raw);
        var wasHeld = Game.Held;
        if (IsCaptured)
        {
            Game = new() { Position = Raw.Position, Released = wasHeld, Cancelled = wasHeld };
        }
        else
        {
            Game = isPressSwallowed ? Raw with { Held = false, Released = false, Cancelled = false } : Raw;
        }

        // A press that an overlay has seen stays the overlay's, even if the overlay closes under the finger.
        isPressSwallowed = Raw.Held && (isPressSwallowed || IsCaptured);
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        Captors.Clear();
        isPressSwallowed = false;
        Raw = Game = default;
    }
}
