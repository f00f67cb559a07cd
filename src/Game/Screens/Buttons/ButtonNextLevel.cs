namespace Crumple.Game.Screens;

/// <summary>Goes on to the next level.</summary>
public sealed class ButtonNextLevel : ButtonAction
{
    public override void ButtonClick() => GameManager.Instance.LoadNextLevel();
}
