namespace Crumple.Game.Services;

/// <summary>Reports the clicks of the button on its node under a name; without a name it reports nothing.</summary>
public sealed class EventButtonSender : Component
{
    private bool canSendEvent;

    public string buttonName { get; set => field = value.ToUpperInvariant(); } = "";

    public void ButtonClicked()
    {
        if (canSendEvent)
        {
            EventManager.LogButtonClicked(buttonName);
        }
    }

    protected override void OnCreate()
    {
        canSendEvent = buttonName.Length > 0;
        Node.Require<Button>().Clicked.Add(ButtonClicked);
    }
}
