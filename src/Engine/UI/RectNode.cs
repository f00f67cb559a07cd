using System.Diagnostics.CodeAnalysis;

namespace Crumple.Engine.UI;

/// <summary>
/// A node with a rectangle, y up. Its anchors are points of the parent's rectangle, from (0, 0) at the bottom left to
/// (1, 1); its local position is that of its pivot, from the parent's pivot.
/// </summary>
[SuppressMessage("Design", "CA1010", Justification = "Enumerable only so that initialisers can list its members.")]
public sealed class RectNode(string name) : Node(name)
{
    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Vector2 TopLeft = new(0, 1);

    private Vector2 anchorPoint;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The size beyond the span of the anchors: the size itself while they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition.AsVector2() - anchorPoint;
        set => LocalPosition = new(anchorPoint + value, LocalPosition.Z);
    }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    private Rect ParentRect => Parent is RectNode parent ? parent.Rect : default;

    /// <summary>Places the rectangle as on paper: from the parent's top left corner, y down. Set the pivot first.</summary>
    public RectNode Place(float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = TopLeft;
        SizeDelta = new(width, height);
        AnchoredPosition = new(x + width * Pivot.X, -y - height * (1 - Pivot.Y));
        return this;
    }

    /// <summary>Follows the parent's edges at these distances; a negative one reaches beyond the edge.</summary>
    public RectNode Stretch(float left, float top, float right, float bottom)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new(-left - right, -top - bottom);
        AnchoredPosition = new Vector2(left, bottom) + SizeDelta * Pivot;
        return this;
    }

    public RectNode Stretch(float inset = 0) => Stretch(inset, inset, inset, inset);

    /// <summary>A point of the screen, in canvas units from its middle, in the node's own space.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(PlaneToCanvas(this), out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.Zero;

    /// <summary>A node's pose as seen from the front, with depth dropped.</summary>
    internal static Matrix3x2 PlaneToParent(Node node)
    {
        var pose = Matrix3x2.CreateScale(node.LocalScale.AsVector2());
        if (!node.LocalRotation.IsIdentity)
        {
            var turn = Matrix4x4.CreateFromQuaternion(node.LocalRotation);
            pose *= new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0);
        }

        pose.Translation = node.LocalPosition.AsVector2();
        return pose;
    }

    internal static Matrix3x2 PlaneToCanvas(Node? node) =>
        node is null ? Matrix3x2.Identity : PlaneToParent(node) * PlaneToCanvas(node.Parent);

    protected override void OnParentChanged() => Resolve();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
        {
            return;
        }

        setting = value;
        Resolve();
    }

    private void Resolve()
    {
        var parent = ParentRect;
        var anchored = AnchoredPosition;
        anchorPoint = parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        AnchoredPosition = anchored;

        var size = parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        var rect = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (var i = 0; i < Children.Count; i++)
        {
            (Children[i] as RectNode)?.Resolve();
        }

        for (var i = 0; i < Components.Count; i++)
        {
            (Components[i] as UiComponent)?.NotifyRectChanged();
        }
    }
}
