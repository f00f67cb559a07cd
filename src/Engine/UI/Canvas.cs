namespace Crumple.Engine.UI;

/// <summary>
/// The root of a tree of UI, 1080 by 1920 units whatever the window, with the origin in the middle. A canvas inside
/// another keeps its own rectangle and is drawn apart from it, by its own sort order.
/// </summary>
public sealed class Canvas : UiComponent
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Higher orders are drawn later; among equals, the canvas that was enabled last.</summary>
    public int SortOrder { get; set; }

    public CanvasMode Mode { get; init; }

    /// <summary>Raised on the top modal overlay by the back key.</summary>
    public Signal BackPressed { get; } = new();

    internal bool IsOverlay => Mode != CanvasMode.Game;

    /// <summary>A node of the screen's size with a canvas on it.</summary>
    public static RectNode Create(string name, int sortOrder = 0, CanvasMode mode = CanvasMode.Game)
    {
        var node = new RectNode(name) { SizeDelta = Size };
        node.Add(new Canvas { SortOrder = sortOrder, Mode = mode });
        return node;
    }

    /// <summary>Where a world position of the UI lies on the screen, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 ToViewport(Vector3 position) => position.AsVector2() / Size + new Vector2(0.5f);

    protected override void OnCreate()
    {
        if (Node.Parent is not UI.RectNode)
        {
            RectNode.SizeDelta = Size;
        }
    }

    protected override void OnEnable()
    {
        Canvases.Add(this);
        if (Mode == CanvasMode.ModalOverlay)
        {
            Input.Capture(this);
        }
    }

    protected override void OnDisable()
    {
        Canvases.Remove(this);
        Input.ReleaseCapture(this);
    }
}
