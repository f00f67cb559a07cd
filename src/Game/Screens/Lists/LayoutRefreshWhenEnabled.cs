/*
 * Switches the node's size fitter and layout group off for one frame and on again after each
 * enabling, if refreshWhenEnabled is set; otherwise the routine ends without touching either of
 * them.
 */
namespace Crumple.Game.Screens;

/// <summary>Has its node's layout worked out afresh whenever the node is enabled.</summary>
public sealed class LayoutRefreshWhenEnabled : Component
{
    public bool refreshWhenEnabled;

    public void SetState(bool state)
    {
        Node.Get<SizeFitter>()?.Enabled = state;
        Node.Get<LayoutGroup>()?.Enabled = state;
    }

    protected override void OnCreate() => SetState(true);

    protected override void OnEnable() => StartRoutine(Refresh());

    private IEnumerator<Wait> Refresh()
    {
        if (refreshWhenEnabled)
        {
            SetState(false);
            yield return Wait.NextFrame;
            SetState(true);
        }
    }
}
