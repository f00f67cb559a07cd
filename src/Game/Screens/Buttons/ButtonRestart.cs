namespace Crumple.Game.Screens;

/// <summary>Starts the level again. The result page's doors were never closed, so they must not open.</summary>
public sealed class ButtonRestart : ButtonAction
{
    public override void ButtonClick()
    {
        ResultPageController.showDoors = false;
        GameManager.Instance.RestartLevel();
    }
}
