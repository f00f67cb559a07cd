namespace Crumple.Game.Screens;

/// <summary>An element that several boards share: it slides in on those and out on all others.</summary>
public sealed class CommonBoardElement : Component
{
    public Board[] showOnBoards = [];

    private GuiRectAnim? myAnim;

    public void HandleBoardShow(Board board)
    {
        myAnim ??= Node.Require<GuiRectAnim>();
        if (showOnBoards.Contains(board))
        {
            myAnim.Show();
        }
        else
        {
            myAnim.Hide();
        }
    }

    protected override void OnStart()
    {
        BoardManager.Instance.OnBoardShow += HandleBoardShow;
        HandleBoardShow(BoardManager.Instance.CurrentBoard);
    }

    protected override void OnDestroy() => BoardManager.Optional?.OnBoardShow -= HandleBoardShow;
}
