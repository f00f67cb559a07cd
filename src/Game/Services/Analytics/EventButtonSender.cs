namespace Crumple.Game.Services;

/// <summary>Reports the clicks of the button on its node under a name; without a name it reports nothing.</summary>
public sealed class EventButtonSender : Component
{
    public string buttonName { get; set => field = value.ToUpperInvariant(); } = "";

    public void ButtonClicked()
    {
        if (buttonName.Length > 0)
        {
            EventManager.LogButtonClicked(buttonName);
        }
    }

    protected override void OnCreate() => Node.Require<Button>().Clicked.Add(ButtonClicked);
}
