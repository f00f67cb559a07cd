namespace Crumple.Engine.UI;

/// <summary>All shown canvases as one stack: what the window draws and what the pointer hits.</summary>
public static class Canvases
{
    private static readonly List<Canvas> Shown = [];

    /// <summary>The enabled canvases of active nodes, from back to front.</summary>
    public static IReadOnlyList<Canvas> Active
    {
        get
        {
            // An insertion sort: stable, allocation-free, and one pass over a list that is nearly always in order.
            for (var i = 1; i < Shown.Count; i++)
            {
                for (var j = i; j > 0 && Rank(Shown[j - 1]).CompareTo(Rank(Shown[j])) > 0; j--)
                {
                    (Shown[j - 1], Shown[j]) = (Shown[j], Shown[j - 1]);
                }
            }

            return Shown;
        }
    }

    /// <summary>Brings every layout up to date now instead of at the end of the frame.</summary>
    public static void ForceLayout() => LayoutController.ApplyAll();

    /// <summary>Fills the list for a picture of this many pixels. Sprites and glyphs are painted when first seen.</summary>
    public static void Draw(UiDrawList list, int width, int height)
    {
        list.Clear();
        Atlas.BeginFrame(width);
        var toPixels = new Matrix3x2(width / Canvas.Width, 0, 0, -height / Canvas.Height, width / 2f, height / 2f);
        var painter = new UiPainter(list, width / Canvas.Width, toPixels, new(0, 0, width, height), Alpha: 1);
        var canvases = Active;
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].Node;
            Draw(root, painter with { Transform = RectNode.PlaneToCanvas(root.Parent) * toPixels }, canvases[i]);
        }
    }

    /// <summary>The front graphic that catches the pointer at a point, in canvas units from the screen's middle.</summary>
    public static Graphic? HitTest(Vector2 point, bool overlays = false)
    {
        var canvases = Active;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.IsOverlay != overlays)
            {
                continue;
            }

            if (HitTest(canvas.Node, RectNode.PlaneToCanvas(canvas.Node.Parent), point, canvas) is { } hit)
            {
                return hit;
            }

            if (canvas.Mode == CanvasMode.ModalOverlay)
            {
                break;
            }
        }

        return null;
    }

    internal static void Add(Canvas canvas) => Shown.Add(canvas);

    internal static void Remove(Canvas canvas) => Shown.Remove(canvas);

    private static (bool, int) Rank(Canvas canvas) => (canvas.IsOverlay, canvas.SortOrder);

    private static void Draw(Node node, UiPainter painter, Canvas root)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        painter = painter with { Transform = RectNode.PlaneToParent(node) * painter.Transform };
        var traits = NodeTraits.Of(node, root);
        painter = painter with { Alpha = painter.Alpha * (traits.Group?.Alpha ?? 1) };
        if (traits.Mask is { } mask)
        {
            painter = painter with { Clip = painter.Clip.Intersect(painter.PixelsOf(mask.RectNode.Rect)) };
        }

        if (traits.IsOtherCanvas || painter.Alpha <= 0 || painter.Clip.IsEmpty)
        {
            return;
        }

        if (traits.Graphic is { Color.A: > 0 } graphic)
        {
            graphic.Draw(painter);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Draw(node.Children[i], painter, root);
        }
    }

    private static Graphic? HitTest(Node node, Matrix3x2 parentToCanvas, Vector2 point, Canvas root)
    {
        if (!node.ActiveSelf)
        {
            return null;
        }

        var traits = NodeTraits.Of(node, root);
        var toCanvas = RectNode.PlaneToParent(node) * parentToCanvas;
        if (traits.IsOtherCanvas || traits.Group is { BlocksRaycasts: false } || !Matrix3x2.Invert(toCanvas, out var toLocal))
        {
            return null;
        }

        var inside = node is RectNode rect && rect.Rect.Contains(Vector2.Transform(point, toLocal));
        if (traits.Mask is not null && !inside)
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.Children[i], toCanvas, point, root) is { } hit)
            {
                return hit;
            }
        }

        return inside && traits.Graphic is { RaycastTarget: true } ? traits.Graphic : null;
    }

    [ProcessReset]
    private static void ResetStatics() => Shown.Clear();

    /// <summary>What a node's enabled components mean for drawing and hitting it.</summary>
    private readonly record struct NodeTraits(Graphic? Graphic, CanvasGroup? Group, RectMask? Mask, bool IsOtherCanvas)
    {
        public static NodeTraits Of(Node node, Canvas root)
        {
            NodeTraits traits = default;
            for (var i = 0; i < node.Components.Count; i++)
            {
                traits = node.Components[i] switch
                {
                    Canvas canvas when canvas != root => traits with { IsOtherCanvas = true },
                    { Enabled: false } => traits,
                    Graphic graphic => traits with { Graphic = graphic },
                    CanvasGroup group => traits with { Group = group },
                    RectMask mask => traits with { Mask = mask },
                    _ => traits,
                };
            }

            return traits;
        }
    }
}
