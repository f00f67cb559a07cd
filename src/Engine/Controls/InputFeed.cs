namespace Crumple.Engine;

/// <summary>Where the window, or a script, reports what the player does. Positions are as in <see cref="InputState"/>.</summary>
public sealed class InputFeed
{
    private readonly Queue<(Kind Kind, Vector2 Value)> events = [];

    private enum Kind
    {
        Move,
        Down,
        Up,
        Cancel,
        Wheel,
        Back,
    }

    public void Move(Vector2 position) => events.Enqueue((Kind.Move, position));

    public void Down(Vector2 position) => events.Enqueue((Kind.Down, position));

    public void Up(Vector2 position) => events.Enqueue((Kind.Up, position));

    /// <summary>Lets go of the pointer without a click.</summary>
    public void Cancel() => events.Enqueue((Kind.Cancel, default));

    public void Wheel(float notches) => events.Enqueue((Kind.Wheel, new(0, notches)));

    public void Back() => events.Enqueue((Kind.Back, default));

    /// <summary>A frame takes events up to the first press or release, so a click shorter than a frame is seen as two.</summary>
    internal InputState NextFrame(InputState last)
    {
        var state = new InputState { Position = last.Position, Held = last.Held };
        while (state.Held == last.Held && events.TryDequeue(out var next))
        {
            state = next.Kind switch
            {
                Kind.Down => state with { Position = next.Value, Held = true, Pressed = !last.Held },
                Kind.Up => state with { Position = next.Value, Held = false, Released = last.Held },
                Kind.Cancel => state with { Held = false, Released = last.Held, Cancelled = last.Held },
                Kind.Wheel => state with { Wheel = state.Wheel + next.Value.Y },
                Kind.Back => state with { Back = true },
                _ => state with { Position = next.Value },
            };
        }

        return state;
    }
}
