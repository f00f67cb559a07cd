using Crumple.Engine.UI;

namespace Crumple.Content.Art;

/// <summary>Shows on its parent, the track, which part of a vertical list is in view.</summary>
internal sealed class ScrollThumb(ScrollView view) : UiComponent
{
    protected override void OnLateUpdate()
    {
        var share = Math.Clamp(view.Viewport.Height / MathF.Max(1, view.Content.Height), 0.1f, 1);
        var bottom = Maths.Clamp01(view.NormalizedPosition) * (1 - share);
        RectNode.AnchorMin = new(0, bottom);
        RectNode.AnchorMax = new(1, bottom + share);
    }
}
