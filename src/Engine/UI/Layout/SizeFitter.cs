namespace Crumple.Engine.UI;

/// <summary>Gives its node the size that the layout group on it prefers, or else the graphic on it.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }

    protected override void Apply()
    {
        var group = Node.Get<LayoutGroup>();
        var graphic = Node.Get<Graphic>();
        if (Horizontal)
        {
            RectNode.Size = RectNode.Size with { X = group?.PreferredSize.X ?? graphic?.PreferredWidth ?? 0 };
        }

        if (Vertical)
        {
            RectNode.Size = RectNode.Size with { Y = group?.PreferredSize.Y ?? graphic?.PreferredHeight ?? 0 };
        }
    }
}
