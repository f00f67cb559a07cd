namespace Crumple.Engine.UI;

/// <summary>A control that is clicked. It has no look of its own and does not stay selected.</summary>
public class Button : Control, IPointerClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>Clicks it as the player would: nothing happens unless it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            Clicked.Invoke();
        }
    }

    public void OnPointerClick(PointerEvent pointer) => Click();
}
