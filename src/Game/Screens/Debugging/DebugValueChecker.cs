/*
 * Listens to DebugController from creation to destruction rather than by enabling, and on a change
 * of its own value switches the nodes and raises the matching signal. DebugController.Init
 * announces every value, which gives the nodes their first state.
 */
namespace Crumple.Game.Screens;

/// <summary>Switches nodes with one debug value.</summary>
public sealed class DebugValueChecker : Component
{
    public DebugValueType debugValue = DebugValueType.HUD_ENABLED;
    public Node[] objects = [];

    public Signal EnableEvent { get; } = new();

    public Signal DisableEvent { get; } = new();

    protected override void OnCreate() => DebugController.DebugValueChangedEvent += DebugValueChanged;

    protected override void OnDestroy() => DebugController.DebugValueChangedEvent -= DebugValueChanged;

    private void DebugValueChanged(DebugValueType valueType, bool value)
    {
        if (valueType == debugValue)
        {
            objects.SetActive(value);
            (value ? EnableEvent : DisableEvent).Invoke();
        }
    }
}
