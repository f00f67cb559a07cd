namespace Crumple.Engine.UI;

/// <summary>
/// Delivers the pointer to the game's canvases while it and the <see cref="InputModule"/> beside it are enabled; switching
/// either off ends a press without a click. Overlays need no event system.
/// </summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> Running = [];
    private static PointerDispatcher game = new(overlays: false);
    private static PointerDispatcher overlays = new(overlays: true);

    /// <summary>The event system in charge; null while none is enabled.</summary>
    public static EventSystem? Current => Running.Count > 0 ? Running[0] : null;

    /// <summary>The node that code has selected, until it is hidden or the player presses elsewhere.</summary>
    public Node? Selected
    {
        get => field is { IsDestroyed: false, ActiveInHierarchy: true } ? field : null;
        set;
    }

    /// <summary>True if a graphic of the game or of an overlay would catch a press where the pointer is.</summary>
    public bool IsPointerOverUi => (game.NodeAt(Input.PointerPosition) ?? overlays.NodeAt(Input.PointerPosition)) is not null;

    /// <summary>A node with an event system and its input module.</summary>
    public static Node Create(string name = "EventSystem") => new(name) { new EventSystem(), new InputModule() };

    internal static void Dispatch()
    {
        if (Input.Raw.Pressed && overlays.NodeAt(Input.Raw.Position) is not null)
        {
            Input.SwallowPress();
        }

        if (Input.Raw.Back && Canvases.Active.LastOrDefault(canvas => canvas.Mode == CanvasMode.ModalOverlay) is { } top)
        {
            EngineLog.Guard(top.BackPressed.Invoke);
        }

        overlays.Dispatch(Input.Raw);

        if (Current is not { } system || system.Node.Get<InputModule>() is not { Enabled: true })
        {
            game.Dispatch(new() { Position = Input.PointerPosition });
            return;
        }

        if (Input.PointerPressed && system.Selected is { } selected
            && game.NodeAt(Input.PointerPosition)?.IsUnder(selected) != true)
        {
            system.Selected = null;
        }

        game.Dispatch(Input.Game);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    [ProcessReset]
    private static void ResetStatics()
    {
        Running.Clear();
        game = new(overlays: false);
        overlays = new(overlays: true);
    }
}
