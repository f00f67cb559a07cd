/*
 * Shows a message with one or two buttons and runs the action that belongs to the button pressed.
 * ShowPopup stores the texts and actions and slides the page in; both buttons go through Answer,
 * which runs the action and then closes. IsShowed guards both ends, so a call to open while open,
 * or to close while closed, does nothing.
 */
namespace Crumple.Game.Screens;

/// <summary>A message over whatever board is current. It holds one at a time; a second is dropped.</summary>
public sealed class QuestionPopup : SlidingPage<QuestionPopup>
{
    public required UiText titleText;
    public required UiText messageText;
    public required UiText okText;
    public required UiText cancelText;
    public required Node buttonOkContent;
    public required Node buttonCancelContent;

    private Action? OnOkAction;
    private Action? OnCancelAction;

    /// <summary>
    /// With no actions, OK merely closes the message and the cancel button stays hidden.
    /// </summary>
    public void ShowPopup(string title, string message, string ok) => ShowPopup(title, message, ok, "", null, null);

    /// <summary>The cancel button shows only if it has an action.</summary>
    public void ShowPopup(string title, string message, string ok, string cancel, Action? OnOkAction, Action? OnCancelAction)
    {
        if (IsShowed)
        {
            return;
        }

        Node.SetActive(true);
        IsShowed = true;
        (titleText.Text, messageText.Text, okText.Text, cancelText.Text) = (title, message, ok, cancel);
        (this.OnOkAction, this.OnCancelAction) = (OnOkAction, OnCancelAction);
        buttonCancelContent.SetActive(OnCancelAction is not null);
        ShowElements();
    }

    public void HidePopup()
    {
        if (IsShowed)
        {
            HideElements();
            IsShowed = false;
            // Clearing the actions means that a second press during the slide out repeats nothing
            // but the click sound.
            OnOkAction = OnCancelAction = null;
        }
    }

    public void ClickedOk() => Answer(OnOkAction);

    public void ClickedCancel() => Answer(OnCancelAction);

    protected override void OnCreate()
    {
        // Inactive buttons are searched too, since a content node may be switched off at this
        // point. Content without a button is left unwired.
        buttonOkContent.GetInChildren<Button>(includeInactive: true)?.Clicked.Add(ClickedOk);
        buttonCancelContent.GetInChildren<Button>(includeInactive: true)?.Clicked.Add(ClickedCancel);
        base.OnCreate();
    }

    private void Answer(Action? action)
    {
        // The action runs while the popup still counts as shown, so a ShowPopup call made directly
        // inside it is dropped. The field is read before HidePopup clears it.
        action?.Invoke();
        HidePopup();
        Feedback.Click();
    }
}
