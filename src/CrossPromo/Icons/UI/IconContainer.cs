/*
 * Collects the icon displays below its node once, on creation, and listens to them while enabled,
 * so that each Shown or Hidden event recomputes the frame's state.
 */
using Crumple.Engine.UI;

namespace Vessant.CrossPromo;

/// <summary>Shows a frame around a group of icon displays only while one of them has something to show.</summary>
public sealed class IconContainer : Component
{
    public required CanvasGroup canvasGroup;

    public IReadOnlyList<InteractiveIconsUiSingleDisplay> Icons { get; private set; } = [];

    protected override void OnCreate() => Icons = Node.GetAllInChildren<InteractiveIconsUiSingleDisplay>();

    protected override void OnEnable()
    {
        foreach (var icon in Icons)
        {
            icon.Shown += Refresh;
            icon.Hidden += Refresh;
        }
    }

    protected override void OnDisable()
    {
        foreach (var icon in Icons)
        {
            icon.Shown -= Refresh;
            icon.Hidden -= Refresh;
        }
    }

    private void Refresh(InteractiveIconsUiSingleDisplay changed)
    {
        // All displays are asked, not just the changed one: with two icons visible, hiding one
        // leaves the frame at alpha 1, and hiding the second makes it 0.
        canvasGroup.Interactable = Icons.Any(icon => icon.IsVisible);
        canvasGroup.Alpha = canvasGroup.Interactable ? 1 : 0;
    }
}
