/*
 * Swaps the play board for the continue board and back, and runs the page's slides from the board
 * events. Show and Hide only set IsShowed and ask BoardManager for the other board; the handlers
 * registered in OnStart then start or stop ShowRoutine. The routine reveals the video button first
 * and the restart button later. ContinueForVideo tells the subscribers and returns to play, while
 * RestartClicked hands over to GameManager.
 */
namespace Crumple.Game.Screens;

/// <summary>After an overheat: go on for a video, or start the level again.</summary>
public sealed class ContinuePageController : SlidingPage<ContinuePageController>
{
    public const string RESTART_BUTTON_DELAY = "_GAME_CONTINUE_RESTART_DELAY";

    private const string ShowRoutineName = "ShowRoutine";

    public float RESTART_BUTTON_DELAY_DEFAULT = 0.75f;
    public required GuiRectAnim buttonVideo;
    public required GuiRectAnim buttonRestart;

    public static event Action? GameContinuedEvent;

    public void Show()
    {
        // Ignored unless play is the current board, so the page cannot replace another board that
        // is already open.
        if (!IsShowed && BoardManager.Instance.CurrentBoardIs(Board.gamePlay))
        {
            IsShowed = true;
            BoardManager.Instance.ShowBoard(Board.continueGame);
        }
    }

    public void Hide()
    {
        if (IsShowed)
        {
            IsShowed = false;
            BoardManager.Instance.ShowBoard(Board.gamePlay);
        }
    }

    public void VideoClicked()
    {
        // Only requests the video; play resumes through ContinueForVideo.
        Feedback.Click();
        PluginsBinding.Instance.ShowVideo(BonusType.CONTINUE_GAME);
    }

    public void ContinueForVideo()
    {
        // Subscribers run while IsShowed is still true and before the play board is requested.
        GameContinuedEvent?.Invoke();
        Hide();
    }

    public void RestartClicked() => GameManager.Instance.RestartLevel();

    protected override void OnStart()
    {
        BoardManager.Instance.OnBoardShow += HandleBoardShow;
        BoardManager.Instance.OnBoardHide += HandleBoardHide;
    }

    private void HandleBoardShow(Board board)
    {
        if (board == Board.continueGame)
        {
            StartRoutine(ShowRoutine(), ShowRoutineName);
        }
    }

    private void HandleBoardHide(Board board)
    {
        if (board == Board.continueGame)
        {
            // Stopped before the buttons are hidden; otherwise a pending step could show the
            // restart button on a page that has gone.
            StopRoutine(ShowRoutineName);
            Feedback.Play(SfxClipType.buttonSlide, volume: 0.65f, pitch: 0.9f);
            buttonVideo.Hide();
            buttonRestart.Hide();
            HideElements();
        }
    }

    private IEnumerator<Wait> ShowRoutine()
    {
        ShowElements();
        PressArmController.Instance.SetArmsMoveState(false);
        yield return Wait.Seconds(0.3f);
        // With the default delay, restart appears 0.3 + 0.75 + 0.2 = 1.25 seconds after the
        // routine starts.
        yield return Wait.For(VideoOffer.Reveal(buttonVideo, buttonRestart, RESTART_BUTTON_DELAY, RESTART_BUTTON_DELAY_DEFAULT));
    }

    /// <summary>
    /// A static event outlives the scene's objects, so its subscribers have to be dropped
    /// explicitly.
    /// </summary>
    [ProcessReset]
    private static void ResetStatics() => GameContinuedEvent = null;
}
