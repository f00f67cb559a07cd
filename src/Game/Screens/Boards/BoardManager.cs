namespace Crumple.Game.Screens;

/// <summary>Switches between the game's full-screen pages, of which one is current at a time.</summary>
public sealed class BoardManager : Component
{
    private static BoardManager? instance;

    /// <summary>Indexed by screen number.</summary>
    public BoardAnim?[] boards = [];

    private Board nextInQueueBoard = Board.none;

    /// <summary>Raised after a board was shown.</summary>
    public event Action<Board>? OnBoardShow;

    /// <summary>Raised when the current board is left, even if it stays visible under an overlay.</summary>
    public event Action<Board>? OnBoardHide;

    /// <summary>The numbers are fixed: remote configuration lists boards by them.</summary>
    public enum Board
    {
        none = -1,
        playMenu = 0,
        gamePlay = 1,
        resultPage = 2,
        vehicleStore = 3,
        missionsPage = 4,
        newUnlockedObjectPopup = 5,
        rateMe = 6,
        continueGame = 7,
        scenarios = 8,
        languages = 10,
    }

    /// <summary>Null if the scene has none: callers that can do without use <see cref="Optional"/> instead.</summary>
    public static BoardManager Instance => Optional!;

    public static BoardManager? Optional => instance.Exists() ? instance : instance = Scenes.Find<BoardManager>();

    public Board currentBoard { get; private set; } = Board.none;

    public Board CurrentBoard => currentBoard;

    public bool CurrentBoardIs(Board board) => board == currentBoard;

    public BoardAnim? GetBoard(Board board) => board == Board.none ? null : boards[(int)board];

    public void ShowBoard(Board newBoard)
    {
        SwitchTo(newBoard);
        while (nextInQueueBoard != Board.none)
        {
            var queued = nextInQueueBoard;
            nextInQueueBoard = Board.none;
            SwitchTo(queued);
        }
    }

    /// <summary>Names the one board that follows at once on the next switch, or on the one that is running.</summary>
    public void ShowAsNextBoard(Board nextBoard) => nextInQueueBoard = nextBoard;

    public void HideControlls() => GetBoard(currentBoard)?.HideControls();

    public void HideControlsImmediately() => GetBoard(currentBoard)?.HideControlsImmediately();

    private void SwitchTo(Board newBoard)
    {
        var leaving = GetBoard(currentBoard);
        var entering = GetBoard(newBoard);
        if (leaving is not null && (leaving.dontHideOther || entering is not { dontHideOther: true }))
        {
            leaving.Hide();
        }

        OnBoardHide?.Invoke(currentBoard);
        currentBoard = newBoard;
        entering?.Show();
        OnBoardShow?.Invoke(currentBoard);
    }
}
