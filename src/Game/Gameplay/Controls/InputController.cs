/*
 * Turns the pointer's state into static events, polled once per update. A press raises start, move
 * and delta; a held pointer raises move and delta; the release raises move and delta before end.
 * Between gestures OnUpdate returns early.
 */
namespace Crumple.Game.Gameplay;

/// <summary>Reports the pointer as positions on the world's plane z = 0.</summary>
public sealed class InputController : Component
{
    /// <summary>By default the main camera.</summary>
    public Camera? ortoCam;

    private bool wasButtonDown;
    private Vector3 lastMousePos;

    public static event Action<Vector3>? OnInputStartEvent;

    public static event Action<Vector3>? OnInputMoveEvent;

    public static event Action<Vector3>? OnInputEndEvent;

    public static event Action<Vector2>? OnInputDeltaEvent;

    public static InputController? instance { get; private set; }

    public Vector3 ToWorldPos(Vector3 pos) => ((ortoCam ??= Camera.Main)?.ScreenToWorldPoint(pos) ?? default) with { Z = 0 };

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        // The flag still holds the last update's state, so the update in which the pointer is
        // released gets through and can raise the end event.
        if (!wasButtonDown && !Input.PointerPressed)
        {
            return;
        }

        var mouseWorldPos = ToWorldPos(new Vector3(Input.PointerPosition, 0));
        if (Input.PointerPressed)
        {
            // Makes the first delta zero: after a release at x = 5, a press at x = 1 reports 0 and
            // not -4.
            lastMousePos = mouseWorldPos;
            OnInputStartEvent?.Invoke(mouseWorldPos);
        }

        OnInputMoveEvent?.Invoke(mouseWorldPos);
        OnInputDeltaEvent?.Invoke((mouseWorldPos - lastMousePos).AsVector2());
        wasButtonDown = Input.PointerHeld;
        if (!wasButtonDown)
        {
            OnInputEndEvent?.Invoke(mouseWorldPos);
        }

        lastMousePos = mouseWorldPos;
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        OnInputStartEvent = OnInputMoveEvent = OnInputEndEvent = null;
        OnInputDeltaEvent = null;
        instance = null;
    }
}
