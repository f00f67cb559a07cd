using Crumple.Engine.Text;

namespace Crumple.Engine.UI;

/// <summary>
/// Lines up the active children of its node, which keep their own sizes. It moves them only when something that it goes
/// by has changed, so they can be animated in between.
/// </summary>
public abstract class LayoutGroup : LayoutController
{
    private readonly List<(RectNode Child, Vector2 Corner, Vector2 Size)> placed = [];

    public Edges Padding { get; set; }
    public float Spacing { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>The size that holds all children and the padding.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Vector2 sum = default, largest = default;
            for (var i = 0; i < Node.Children.Count; i++)
            {
                if (Node.Children[i] is RectNode { ActiveSelf: true } child)
                {
                    sum += child.Size + new Vector2(Spacing);
                    largest = Vector2.Max(largest, child.Size);
                }
            }

            return Vector2.Max(largest, (sum - new Vector2(Spacing)) * Axis) + Padding.Total;
        }
    }

    /// <summary>The unit vector along which the children follow each other, y down.</summary>
    private protected abstract Vector2 Axis { get; }

    protected override void OnDisable()
    {
        base.OnDisable();
        placed.Clear();
    }

    protected override void Apply()
    {
        var alignment = ChildAlignment.FromTopLeft();
        var room = RectNode.Size - Padding.Total;
        var pen = new Vector2(Padding.Left, Padding.Top) + (RectNode.Size - PreferredSize) * alignment * Axis;
        var count = 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not RectNode { ActiveSelf: true } child)
            {
                continue;
            }

            Place(count++, child, pen + (room - child.Size) * alignment * (Vector2.One - Axis), child.Size);
            pen += (child.Size + new Vector2(Spacing)) * Axis;
        }

        placed.RemoveRange(count, placed.Count - count);
    }

    private void Place(int slot, RectNode child, Vector2 corner, Vector2 size)
    {
        if (slot == placed.Count)
        {
            placed.Add(default);
        }

        if (placed[slot] == (child, corner, size))
        {
            return;
        }

        placed[slot] = (child, corner, size);
        child.Place(corner.X, corner.Y, size.X, size.Y);
    }
}
