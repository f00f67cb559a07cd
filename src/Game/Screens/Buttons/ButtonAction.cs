namespace Crumple.Game.Screens;

/// <summary>A component that answers the clicks of the button on its node.</summary>
public abstract class ButtonAction : Component
{
    public abstract void ButtonClick();

    protected override void OnStart() => Node.Require<Button>().Clicked.Add(ButtonClick);
}
