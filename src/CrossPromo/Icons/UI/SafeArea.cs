using Crumple.Engine.UI;

namespace Vessant.CrossPromo;

/// <summary>
/// Stretches its node over the part of a screen-sized parent that nothing covers. It never catches the pointer.
/// </summary>
public sealed class SafeArea : UiComponent
{
    private Rect? applied;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var safe = Screen.SafeArea;
        if (safe == applied)
        {
            return;
        }

        applied = safe;
        var scale = Canvas.Size / Screen.Size;
        var (low, high) = (safe.Min * scale, (Screen.Size - safe.Max) * scale);
        RectNode.Stretch(left: low.X, top: high.Y, right: high.X, bottom: low.Y);
    }
}
