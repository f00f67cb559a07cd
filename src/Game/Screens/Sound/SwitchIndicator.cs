/*
 * Subscribes to a switch's changes on the first enable and shows the stored state once; from then
 * on the subclass's event calls ShowState. The subscription outlasts disabling, so a hidden
 * indicator stays current, and subclasses must end it in OnDestroy.
 */
namespace Crumple.Game.Screens;

/// <summary>Shows a stored switch by activating one set of objects or the other.</summary>
public abstract class SwitchIndicator : Component
{
    public Node[] activeWhenEnabled = [];
    public Node[] activeWhenDisabled = [];

    private bool isInited;

    protected abstract bool StoredState { get; }

    protected abstract void Subscribe();

    protected void ShowState(bool state)
    {
        foreach (var node in activeWhenEnabled)
        {
            node.SetActive(state);
        }

        foreach (var node in activeWhenDisabled)
        {
            node.SetActive(!state);
        }
    }

    protected override void OnEnable()
    {
        if (isInited)
        {
            return;
        }

        isInited = true;
        Subscribe();
        ShowState(StoredState);
    }
}
