/*
 * Opens the configured board when ChangeState runs, with an optional sound first; if that board is
 * already current it returns before both, so nothing is heard or reopened.
 */
namespace Crumple.Game.Screens;

/// <summary>A button action that opens a board.</summary>
public sealed class GameStateChanger : Component
{
    public bool playSound = true;
    public SfxClipType soundClip = SfxClipType.buttonDown;
    public Board boardToChange;

    public void ChangeState()
    {
        if (BoardManager.Instance.CurrentBoardIs(boardToChange))
        {
            return;
        }

        if (playSound)
        {
            Feedback.Play(soundClip);
        }

        BoardManager.Instance.ShowBoard(boardToChange);
    }
}
