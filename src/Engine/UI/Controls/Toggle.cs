namespace Crumple.Engine.UI;

/// <summary>A control that a click switches on or off.</summary>
public class Toggle : Control, IPointerClickHandler
{
    private bool isOn;

    /// <summary>Raised by every change, the player's or the code's.</summary>
    public Signal<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            isOn = value;
            ValueChanged.Invoke(value);
        }
    }

    public void SetWithoutNotice(bool on) => isOn = on;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }
}
