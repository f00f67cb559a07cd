/*
 * Carries one press at a time from frame to frame, fed by EventSystem with one instance for the
 * game's canvases and another for overlays. Dispatch handles a new press first, then movement,
 * then the release, so a single frame can hold all three. Press picks the nodes that wait for the
 * up and the click, Move may turn the press into a drag that takes both from them, and EndPress
 * delivers what is left and clears the targets. Dispatch has to run on idle frames too, because
 * input that is neither held nor released ends a press without a click.
 */
namespace Crumple.Engine.UI;

/// <summary>
/// Turns the pointer's state into presses, clicks and drags for one layer of canvases. Each goes to the nearest node with
/// a handler for it, from the graphic that was hit upwards, and there to every enabled handler.
/// </summary>
internal sealed class PointerDispatcher(bool overlays)
{
    /// <summary>In canvas units: how far a press may wander and still be a click.</summary>
    private const float DragThreshold = 22;

    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private Node? pressed;
    private Node? awaitingUp;
    private Node? awaitingClick;
    private Node? dragged;

    public Node? NodeAt(Vector2 pixel) => Canvases.HitTest(ToCanvas(pixel), overlays)?.Node;

    public void Dispatch(InputState input)
    {
        var position = ToCanvas(input.Position);
        if (input.Pressed)
        {
            Press(NodeAt(input.Position), new(position, pressPosition = position));
        }

        var pointer = new PointerEvent(position, pressPosition);
        if (input.Cancelled || !(input.Held || input.Released))
        {
            // Idle frames come here as well, with targets already null, so the sends reach nobody.
            // Without a node under the release, a waiting click finds no match.
            EndPress(pointer, releasedOver: null);
        }
        else
        {
            // Movement goes before the release, so a last jump past the threshold becomes a drag
            // before EndPress decides about the click.
            if (position != lastPosition)
            {
                Move(pointer);
            }

            if (input.Released)
            {
                EndPress(pointer, NodeAt(input.Position));
            }
        }

        lastPosition = position;
        if (input.Wheel != 0)
        {
            Send<IWheelHandler, (PointerEvent Pointer, float Notches)>(Nearest<IWheelHandler>(NodeAt(input.Position)),
                (pointer, input.Wheel), static (handler, turn) => handler.OnWheel(turn.Pointer, turn.Notches));
        }
    }

    /// <summary>
    /// Puts the origin at the middle of the screen: a pixel a quarter of the way across gives 0.25
    /// - 0.5, or -0.25 canvas widths.
    /// </summary>
    private static Vector2 ToCanvas(Vector2 pixel) => (pixel / Screen.Size - new Vector2(0.5f)) * Canvas.Size;

    private static Node? Nearest<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsActiveAndEnabled: true })
                {
                    return node;
                }
            }
        }

        return null;
    }

    private static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call) =>
        Send<T, PointerEvent>(node, pointer, call);

    private static void Send<T, TArgument>(Node? node, TArgument argument, Action<T, TArgument> call)
    {
        // For a null node the count is null and the comparison false, so callers may pass a target
        // that was not found.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            // Checked just before each call, so a handler disabled during a press hears nothing
            // more, not even its end; ScrollView therefore resets its drag in OnDisable.
            if (node.Components[i] is not (T handler and Component { IsActiveAndEnabled: true }))
            {
                continue;
            }

            // A handler that throws is logged and the rest still hear, and EndPress still gets to
            // clear its targets.
            try
            {
                call(handler, argument);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private static bool RefusesDrag(Node node, PointerEvent pointer)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            // One refusal rules out the whole node, since a drag sent to it would reach the
            // handler that refused.
            if (node.Components[i] is IDragHandler handler && !handler.AcceptsDrag(pointer))
            {
                return true;
            }
        }

        return false;
    }

    private void Press(Node? hit, PointerEvent pointer)
    {
        pressed = hit;
        awaitingClick = Nearest<IPointerClickHandler>(hit);
        var pressTarget = Nearest<IPointerDownHandler>(hit);
        // The node that takes the down also owns the up, even if it has no handler for it; an up
        // handler further up is then not sought.
        awaitingUp = pressTarget ?? Nearest<IPointerUpHandler>(hit);
        Send<IPointerDownHandler>(pressTarget, pointer, static (handler, at) => handler.OnPointerDown(at));
        Send<IDragHandler>(Nearest<IDragHandler>(hit), pointer, static (handler, at) => handler.OnPotentialDrag(at));
    }

    private void Move(PointerEvent pointer)
    {
        // A move of (20, 10) is about 22.4 long and begins a drag. If every handler refuses,
        // dragged stays null and the next move asks again, as the direction may have changed by
        // then.
        if (dragged is null && Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold)
        {
            BeginDrag(pointer);
        }

        Send<IDragHandler>(dragged, pointer, static (handler, at) => handler.OnDrag(at));
    }

    private void BeginDrag(PointerEvent pointer)
    {
        var nearest = dragged = Nearest<IDragHandler>(pressed);
        while (dragged is not null && RefusesDrag(dragged, pointer))
        {
            dragged = Nearest<IDragHandler>(dragged.Parent);
        }

        if (dragged is null)
        {
            return;
        }

        // Press told only the nearest handler of a possible drag, so an enclosing one that takes
        // over must hear of it before the drag begins; ScrollView stops its throw there.
        if (dragged != nearest)
        {
            Send<IDragHandler>(dragged, pointer, static (handler, at) => handler.OnPotentialDrag(at));
        }

        // Scrolling a list is not a click on the button under the finger.
        if (dragged != awaitingUp)
        {
            awaitingClick = null;
            SendUp(pointer);
        }

        Send<IDragHandler>(dragged, pointer, static (handler, at) => handler.OnBeginDrag(at));
    }

    private void EndPress(PointerEvent pointer, Node? releasedOver)
    {
        SendUp(pointer);
        // Compares handler nodes, not the graphics hit, so pressing one child of a button and
        // releasing over another still clicks.
        if (Nearest<IPointerClickHandler>(releasedOver) == awaitingClick)
        {
            Send<IPointerClickHandler>(awaitingClick, pointer, static (handler, at) => handler.OnPointerClick(at));
        }

        Send<IDragHandler>(dragged, pointer, static (handler, at) => handler.OnEndDrag(at));
        pressed = awaitingClick = dragged = null;
    }

    private void SendUp(PointerEvent pointer)
    {
        Send<IPointerUpHandler>(awaitingUp, pointer, static (handler, at) => handler.OnPointerUp(at));
        // Cleared so that an up already sent when a drag began is not sent again at the release.
        awaitingUp = null;
    }
}
