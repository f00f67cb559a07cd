using Crumple.Engine.UI;

namespace Crumple.Content.Art;

/// <summary>
/// Centres icons and centred texts side by side by the width at which each is drawn, and scales them down together when a
/// long translation or price would not fit.
/// </summary>
internal sealed class InlineRow(float gap) : LayoutController
{
    protected override void Apply()
    {
        var total = -gap;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            total += RoomFor(Node.Children[i]);
        }

        var pen = -total / 2;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            var room = RoomFor(child);
            child.LocalPosition = child.LocalPosition with { X = pen + (room - gap) / 2 };
            pen += room;
        }

        Node.Scaled(total > RectNode.Width ? RectNode.Width / total : 1);
    }

    private float RoomFor(Node child) => child.Get<Graphic>() switch
    {
        _ when !child.ActiveSelf => 0,
        UiText text => text.DrawnSize.X > 0 ? text.DrawnSize.X + gap : 0,
        { } graphic => graphic.RectNode.Width + gap,
        null => 0,
    };
}
